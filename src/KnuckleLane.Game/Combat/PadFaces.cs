using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Combat;

/// <summary>How a pad marks its four face buttons: letters (A B X Y) or shapes (cross, circle, square, triangle).</summary>
public enum PadFaceStyle { Letters, Shapes }

/// <summary>
/// The face style the panels name pad buttons in: that of the pad the player last plugged in, told from its name
/// (the shape-faced pads name their maker or their model), letters while there is none.
/// </summary>
public static class PadFaces
{
    /// <summary>Words in a pad's name that mark a shape-faced pad, matched without regard to case.</summary>
    static readonly string[] ShapeMarks = ["playstation", "sony", "dualshock", "dualsense", "ps3", "ps4", "ps5", "ps vita"];

    static PadFaces() => ProcessWideState.Register(() => Current = PadFaceStyle.Letters);

    public static PadFaceStyle Current { get; private set; } = PadFaceStyle.Letters;

    public static PadFaceStyle StyleOf(string padName)
    {
        foreach (var mark in ShapeMarks)
            if (padName.Contains(mark, StringComparison.OrdinalIgnoreCase)) return PadFaceStyle.Shapes;
        return PadFaceStyle.Letters;
    }

    /// <summary>A pad of that name was plugged in (or found at start): the panels name its buttons from now on.</summary>
    public static PadFaceStyle Use(string padName) => Current = StyleOf(padName);
}
