namespace KnuckleLane.Game.Enemies;

/// <summary>The time-freeze button's countdown, on the label tagged "Time_Controller".</summary>
public sealed class time_controller_for_freez : PowerCountdown
{
    public const string LabelTag = "Time_Controller";

    public time_controller_for_freez() => total_time = 10f;

    protected override float Length => 7f;
}
