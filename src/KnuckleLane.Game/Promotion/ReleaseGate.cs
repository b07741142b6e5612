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
    public int date;
    public int month;
    public int year;
    public int expected_date = 28;
    public int expected_month = 5;
    public int expected_year = 2016;

    /// <summary>The gate this check opens.</summary>
    protected abstract bool Open { get; set; }

    /// <summary>Whether a reached date must still wait (the level-start gate's country rule).</summary>
    protected virtual bool HeldBack => false;

    protected override void Awake() => Check_For_Release();

    public void Check_For_Release()
    {
        if (!Settings.HasKey(StoreKeys.dev_rel)) Settings.SetInt(StoreKeys.dev_rel, 0);
        if (Settings.GetInt(StoreKeys.dev_rel) != 0) { Open = true; return; }
        var today = Device.UtcNow;
        date = Part(today, "dd");
        month = Part(today, "MM");
        year = Part(today, "yyyy");
        compare_to_release();
    }

    public void compare_to_release()
    {
        if (!Reached(year, month, date, expected_year, expected_month, expected_date)) { Open = false; return; }
        if (HeldBack) return;
        Open = true;
        Settings.SetInt(StoreKeys.dev_rel, 1);
    }

    /// <summary>A development build's check: an expected year long past, then the check again.</summary>
    public void run_date_check(int expectedYear)
    {
        expected_year = expectedYear;
        Check_For_Release();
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
    public static bool dev_release;

    internal static void Reset() => dev_release = false;

    protected override bool Open { get => dev_release; set => dev_release = value; }
}

/// <summary>The level start's gate; on a device in Pakistan it waits for the other gate, unless the country rule is off.</summary>
public sealed class LevelStartReleaseGate : ReleaseDateCheck
{
    public static bool dev_release;

    internal static void Reset() => dev_release = false;

    protected override bool Open { get => dev_release; set => dev_release = value; }

    protected override bool HeldBack =>
        Settings.GetString(StoreKeys.which_country) == "Pakistan" && !BootSequence.ignore_country;
}
