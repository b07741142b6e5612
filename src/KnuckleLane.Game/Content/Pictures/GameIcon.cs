using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Pictures;

/// <summary>The game's icon for desktop launchers and file managers: the first fighter's head, as his HUD portrait shows it.</summary>
public static class GameIcon
{
    /// <summary>The sizes desktops ask for, in pixels across.</summary>
    public static readonly int[] Sizes = [48, 128, 256];

    /// <summary>The icon <paramref name="pixels"/> across, straight-alpha RGBA rows from the top.</summary>
    public static byte[] Paint(Runtime runtime, int pixels) =>
        Portraits.Trace(runtime, 0, "game_icon", pixels).Pixels.ToArray();
}
