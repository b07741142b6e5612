using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>The trace line of a tactic dealt to an enemy.</summary>
public static class TacticTrace
{
    public static void Dealt(GameObject unit, EnemyTactic tactic) =>
        unit.Runtime.Trace.Begin("tactic").Object("unit", unit).Name("tactic", tactic).End();
}
