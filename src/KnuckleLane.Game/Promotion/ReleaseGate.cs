using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// The release-date check both gates share: today's UTC date against the expected release date, made permanent
/// under "dev_rel" once the date has been seen, so a later launch on an earlier device date stays open.
/// </summary>
public abstract class ReleaseDateCheck : Component
{
    public int Date;
    public int Month;
    public int Year;
    public int ExpectedDate = 28;
    public int ExpectedMonth = 5;
    public int ExpectedYear = 2016;

    /// <summary>The gate this check opens.</summary>
    protected abstract bool Open { get; set; }

    /// <summary>Whether a reached date must still wait (the level-start gate's country rule).</summary>
    protected virtual bool HeldBack => false;

    protected override void Awake() => CheckForRelease();

    public void CheckForRelease()
    {
        if (!Settings.HasKey(StoreKeys.DevRel)) Settings.SetInt(StoreKeys.DevRel, 0);
        if (Settings.GetInt(StoreKeys.DevRel) != 0) { Open = true; return; }
        var today = Device.UtcNow;
        Date = Part(today, "dd");
        Month = Part(today, "MM");
        Year = Part(today, "yyyy");
        CompareToRelease();
    }

    public void CompareToRelease()
    {
        if (!Reached(Year, Month, Date, ExpectedYear, ExpectedMonth, ExpectedDate)) { Open = false; return; }
        if (HeldBack) return;
        Open = true;
        Settings.SetInt(StoreKeys.DevRel, 1);
    }

    /// <summary>A development build's check: an expected year long past, then the check again.</summary>
    [Receives(PromotionMessages.RunDateCheck)]
    public void CheckAgainstYear(int expectedYear)
    {
        ExpectedYear = expectedYear;
        CheckForRelease();
    }

    /// <summary>On or after the expected day, as calendar dates.</summary>
    public static bool Reached(int y, int m, int d, int expectedYear, int expectedMonth, int expectedDay) =>
        y > expectedYear || (y == expectedYear && (m > expectedMonth || (m == expectedMonth && d >= expectedDay)));

    static int Part(DateTime day, string format) => int.Parse(day.ToString(format, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}

/// <summary>The menus' and the in-game interface's gate, on the boot's date-checker object.</summary>
public sealed class ReleaseGate : ReleaseDateCheck
{
    /// <summary>Requests through the date gate from the menus and the in-game interface are allowed.</summary>
    public static bool DevRelease;

    static ReleaseGate() => ProcessWideState.Register(Reset);

    internal static void Reset() => DevRelease = false;

    protected override bool Open { get => DevRelease; set => DevRelease = value; }
}

/// <summary>The level start's gate; on a device in Pakistan it waits for the other gate, unless the country rule is off.</summary>
public sealed class LevelStartReleaseGate : ReleaseDateCheck
{
    public static bool DevRelease;

    static LevelStartReleaseGate() => ProcessWideState.Register(Reset);

    internal static void Reset() => DevRelease = false;

    protected override bool Open { get => DevRelease; set => DevRelease = value; }

    protected override bool HeldBack =>
        Settings.GetString(StoreKeys.WhichCountry) == "Pakistan" && !BootSequence.IgnoreCountry;
}
