namespace KnuckleLane.Game.Enemies;

/// <summary>The sword button's countdown, on the label tagged "Time_Controller_sword".</summary>
public sealed class TimeControllerSwordAttack : PowerCountdown
{
    public const string LabelTag = "Time_Controller_sword";

    public TimeControllerSwordAttack() => TotalTime = 12f;

    protected override float Length => 12f;
}
