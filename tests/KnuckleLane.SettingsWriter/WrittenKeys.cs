using KnuckleLane.Engine;

/// <summary>The keys the writer writes: k0, k1, ... as an int, a float and a string in turn.</summary>
public static class WrittenKeys
{
    public static string Key(int i) => $"k{i}";

    public static void Write(SettingsStore store, int i)
    {
        switch (i % 3)
        {
            case 0: store.SetInt(Key(i), i); break;
            case 1: store.SetFloat(Key(i), i + 0.25f); break;
            default: store.SetString(Key(i), $"v{i}"); break;
        }
    }
}
