using KnuckleLane.Engine;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// "AllinOne", the one button for every attack: a running attack or the magic kick at striking distance, taking turns
/// with the last choice, else a punch or a kick.
/// </summary>
public sealed class FighterOneButtonAttack : Component
{
    FighterEnemySearch _search = null!;

    /// <summary>The last choice at striking distance.</summary>
    public string LastAttackAction { get; private set; } = "";

    protected override void Awake() => _search = GetComponent<FighterEnemySearch>()!;

    /// <summary>The action the press stands for now.</summary>
    public string Choose()
    {
        if (!_search.EnemyAtStrikingDistance()) return Coin() ? Punch : Kick;
        LastAttackAction = LastAttackAction switch
        {
            RunPunch => MagicKickOr(RunKick),
            RunKick => MagicKickOr(RunPunch),
            MagicKick => Coin() ? RunKick : RunPunch,
            _ => Random.Range(0, 3) switch
            {
                0 => RunPunch,
                1 => RunKick,
                _ => _search.LoneWalkingEnemy() ? MagicKick : RunPunch,
            },
        };
        return LastAttackAction;
    }

    /// <summary>Half the time the magic kick, when a lone walking enemy is there for it.</summary>
    string MagicKickOr(string other) => Coin() && _search.LoneWalkingEnemy() ? MagicKick : other;

    bool Coin() => Random.Range(0, 2) == 0;
}
