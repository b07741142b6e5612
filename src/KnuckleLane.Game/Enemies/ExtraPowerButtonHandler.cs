using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>Offers its power button only against a single living enemy on screen, away from the fence and the start.</summary>
public sealed class ExtraPowerButtonHandler : PowerButtonGate
{
    readonly List<GameObject> _enemies = new();

    protected override void Update() => Offer(IsOneEnemyInScene());

    public bool IsOneEnemyInScene()
    {
        // two of the crowd's list already standing settle it without searching every object of the scene
        if (TwoListed()) return false;
        Runtime.FindAllWithTag("Enemy", _enemies);
        if (_enemies.Count != 1 || _enemies[0].GetComponent<EnemyUnit>() is not { IsDead: false } enemy) return false;
        return DistanceRuleHolds() && OnScreen.IsVisible(enemy.Mesh);
    }

    static bool TwoListed()
    {
        var list = EnemyManager.EnemyList;
        var found = 0;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is { IsDestroyed: false, ActiveInHierarchy: true } e && e.CompareTag("Enemy") && ++found == 2) return true;
        return false;
    }
}
