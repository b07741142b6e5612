using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>
/// The one owner of the time scale: every rule of the game that changes it asks here. While any holder holds the time
/// the scale is 0; otherwise it is slow motion's scale while slow motion runs, else the authored pace. So slow motion
/// starting or ending under a pause changes nothing until the last holder lets go, and the world then resumes at the
/// scale it would have by now.
/// </summary>
public static class TimeScaleOwner
{
    static TimeHolders _holders;
    static float? _slowMotion;

    static TimeScaleOwner() => ProcessWideState.Register(Reset);

    static void Reset()
    {
        _holders = TimeHolders.None;
        _slowMotion = null;
    }

    /// <summary>Who holds the time at 0 now; <see cref="TimeHolders.None"/> when the game runs.</summary>
    public static TimeHolders Holders => _holders;

    public static bool IsHeld => _holders != TimeHolders.None;

    /// <summary>Holds the time at 0 until <paramref name="holder"/> lets go; holding again while held changes nothing.</summary>
    public static void Hold(TimeHolders holder)
    {
        _holders |= holder;
        Apply();
    }

    /// <summary>Lets go for <paramref name="holder"/>; the time runs again once no other holder holds it.</summary>
    public static void Release(TimeHolders holder)
    {
        _holders &= ~holder;
        Apply();
    }

    /// <summary>Slow motion at <paramref name="scale"/> from now until <see cref="EndSlowMotion"/>, under any holder.</summary>
    public static void StartSlowMotion(float scale)
    {
        _slowMotion = scale;
        Apply();
    }

    public static void EndSlowMotion()
    {
        _slowMotion = null;
        Apply();
    }

    /// <summary>A scene begins, or the level is left: every holder lets go and slow motion ends, back to the authored pace.</summary>
    public static void LetGoAll()
    {
        Reset();
        Apply();
    }

    static float Pace => Runtime.Current.Resources.Load<GameSettings>(GameSettings.ResourceName)?.TimeScale ?? 1f;

    static void Apply() => Time.TimeScale = IsHeld ? 0f : _slowMotion ?? Pace;
}
