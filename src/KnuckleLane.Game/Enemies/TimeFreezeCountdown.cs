namespace KnuckleLane.Game.Enemies;

/// <summary>The time-freeze button's countdown, on the label tagged "Time_Controller".</summary>
public sealed class TimeFreezeCountdown : PowerCountdown
{
    public const string LabelTag = "Time_Controller";

    public TimeFreezeCountdown() => TotalTime = 10f;

    protected override float Length => 7f;
}
