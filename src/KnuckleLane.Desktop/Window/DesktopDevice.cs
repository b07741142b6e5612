using System.Diagnostics;
using System.Net.NetworkInformation;
using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Desktop.Window;

/// <summary>The desktop the window runs on: its own network state and clock, its browser for addresses, its clipboard and its pad's motors.</summary>
sealed class DesktopDevice : IDevice
{
    public bool IsOnline => NetworkInterface.GetIsNetworkAvailable();
    public DateTime UtcNow => DateTime.UtcNow;

    /// <summary>The window's own clipboard; it needs the window, which exists whenever this device is in use.</summary>
    public void CopyText(string text)
    {
        Raylib_cs.Raylib.SetClipboardText(text);
        Runtime.Current.Log.Info("copied to the clipboard: " + text);
    }

    /// <summary>The first pad, the one the fight reads, shakes both its motors; without a pad nothing happens.</summary>
    public void Rumble(float strength, float seconds)
    {
        if (Raylib_cs.Raylib.IsGamepadAvailable(0)) Raylib_cs.Raylib.SetGamepadVibration(0, strength, strength, seconds);
    }

    /// <summary>The address goes as one argument to the desktop's opener, never through a shell.</summary>
    public void OpenAddress(string address)
    {
        var log = Runtime.Current.Log;
        log.Info("open address: " + address);
        try
        {
            var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open")
            { UseShellExecute = false };
            start.ArgumentList.Add(address);
            using var _ = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"the browser could not be opened for {address}: {e.Message}");
        }
    }
}
