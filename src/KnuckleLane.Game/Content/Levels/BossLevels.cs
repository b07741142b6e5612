using KnuckleLane.Game.Content.Enemies;

namespace KnuckleLane.Game.Content.Levels;

/// <summary>
/// Which levels end on a boss and where: every fifth level is fought on its boss's own street, the finale's leader
/// waits on the roof (placed in the level table), and beyond the finale every fifth level brings the boss of the
/// street drawn, or the first boss on the one street that has none.
/// </summary>
public static class BossLevels
{
    /// <summary>The boss of each regular layout, by layout index; the dusk street has none.</summary>
    static readonly string?[] ByLayout = [BossTemplates.Bull, null, BossTemplates.Docker, BossTemplates.Foreman, BossTemplates.Viper];

    /// <summary>The boss levels up to the finale and the layout each is fought on.</summary>
    static readonly (int Level, int Layout)[] Streets = [(5, 0), (10, 2), (15, 3), (20, 4)];

    /// <summary>The layout a level is always fought on, or -1 where the layout rule draws one.</summary>
    public static int LayoutOf(int level)
    {
        foreach (var (l, layout) in Streets)
            if (l == level) return layout;
        return -1;
    }

    /// <summary>The boss that joins the last wave of <paramref name="level"/> fought on <paramref name="layout"/>; null for none.</summary>
    public static string? WaveBoss(int level, int layout)
    {
        if (level <= 0 || level % 5 != 0) return null;
        var street = LayoutOf(level);
        if (street >= 0) return ByLayout[street];
        return layout >= 0 && layout < ByLayout.Length && ByLayout[layout] is { } own ? own : ByLayout[LayoutOf(5)];
    }
}
