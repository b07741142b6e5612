namespace KnuckleLane.Engine;

/// <summary>Named layers (0..31) and masks over them; names are registered by content.</summary>
public static class Layers
{
    static readonly string?[] Names = new string?[32];

    static Layers() => Reset();

    public static void Reset()
    {
        Array.Clear(Names);
        Names[0] = "Default";
        Names[2] = "Ignore Raycast";
        Names[5] = "UI";
    }

    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>The layer number, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    // a span, so the names given at a call are not a new array each time (the ground test asks every step)
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var n in names) { var l = NameToLayer(n); if (l >= 0) mask |= 1 << l; }
        return mask;
    }

    public const int All = -1;
}
