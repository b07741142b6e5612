namespace KnuckleLane.Game.Platform;

/// <summary>What the game asks of the machine it runs on: opening an address.</summary>
public interface IDevice
{
    void OpenAddress(string address);
}

/// <summary>The process-wide device; records each address it is asked to open until a desktop opener is set.</summary>
public static class Device
{
    public static IDevice Current { get; set; } = new RecordingDevice();

    internal static void Reset() => Current = new RecordingDevice();
}

/// <summary>Writes each request to the log and opens nothing.</summary>
public sealed class RecordingDevice : IDevice
{
    public void OpenAddress(string address) => Engine.Runtime.Current.Log.Info("open address: " + address);
}
