using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>On the success panel: each time it shows, the rank check runs on the stored result.</summary>
public sealed class RankCheckOnShow : Component
{
    public IngameGui? gui;

    protected override void OnEnable() => gui?.check_for_rank();
}
