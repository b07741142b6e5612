using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The level's in-play read-outs, on the object tagged "ingamegui": the clock of play time, the consumable counters
/// and the boss's bar.
/// </summary>
public sealed class HudCounters : Component
{
    public HudCountersSetup Setup { get; set; } = new();

    /// <summary>Elapsed seconds of play, as the level clock last gave them; the clock counts up.</summary>
    public float ElapsedSeconds { get; private set; }

    bool _stopped;
    int _shownTime = -1;

    /// <summary>
    /// The level clock's time; the label is rewritten only when what it shows changes, and no more once the level's
    /// outcome has stopped the clock.
    /// </summary>
    public void ShowTime(float elapsedSeconds)
    {
        ElapsedSeconds = elapsedSeconds;
        if (_stopped) return;
        var shown = (int)MathF.Floor(elapsedSeconds);
        if (Setup.Clock is { } clock && (shown != _shownTime || clock.Value.Length == 0))
        {
            _shownTime = shown;
            clock.Value = Clock(elapsedSeconds);
        }
    }

    /// <summary>The level's outcome has arrived: the clock shows the time it took from now on.</summary>
    public void StopClock() => _stopped = true;

    /// <summary>Whole minutes and whole seconds of <paramref name="seconds"/>, as the clock and the results show them.</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Floor(MathF.Max(0f, seconds));
        return whole < ClockTexts.Length ? ClockTexts[whole] : ClockText(whole);
    }

    /// <summary>The first hour's clock texts, made once, so the ticking clock makes no new text a second.</summary>
    static readonly string[] ClockTexts = Enumerable.Range(0, 3600).Select(ClockText).ToArray();

    static string ClockText(int whole) => string.Create(CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");

    /// <summary>Shows the three consumable counts.</summary>
    public void ShowItemCounts(int powerKills, int medicKits, int buttKicks)
    {
        Show(Setup.PowerCount, powerKills);
        Show(Setup.MedicCount, medicKits);
        Show(Setup.ButtKickCount, buttKicks);
    }

    static void Show(Text? label, int value)
    {
        if (label != null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowBossHealthBar() => Setup.BossBar?.SetActive(true);

    /// <summary>The boss's health as a fraction; at none the bar goes 2 s later.</summary>
    public void UpdateBossHealthBar(float percentage)
    {
        if (Setup.BossBarFill != null) Setup.BossBarFill.FillAmount = percentage;
        if (percentage == 0f) Invoke(nameof(HideOnDestroy), 2f);
    }

    public void HideOnDestroy() => Setup.BossBar?.SetActive(false);
}
