using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Combat;

/// <summary>The magic kick: its press, and its steps called by the events of its clip; each works on the first enemy found.</summary>
public sealed class FighterMagicKick : Component
{
    public FighterMagicKickTuning Tuning { get; set; } = new();

    PlayerCombat _combat = null!;
    FighterStance _stance = null!;
    FighterEnemySearch _search = null!;
    /// <summary>The camera rig.</summary>
    GameObject? _cam;

    /// <summary>The camera rig's point for the fighter during the kick.</summary>
    public GameObject? PlayerMagicKickPosition { get; private set; }

    protected override void Awake()
    {
        _combat = GetComponent<PlayerCombat>()!;
        _stance = GetComponent<FighterStance>()!;
        _search = GetComponent<FighterEnemySearch>()!;
    }

    protected override void Start()
    {
        _cam = GameObject.FindWithTag("MC_gb");
        PlayerMagicKickPosition = _cam?.GetComponent<CameraFollow>()?.PlayerPosForMagicKick;
    }

    /// <summary>"MAGICKICK": the kick's first part.</summary>
    public void Begin()
    {
        _combat.SetState(UnitState.MAGICKICK);
        if (!Tuning.Attack.IsEmpty) _combat.DoAttack(Tuning.Attack, UnitState.MAGICKICK, Tuning.Attack.AnimTrigger);
    }

    static EnemyUnit? FirstEnemy() => GameObject.FindWithTag("Enemy")?.GetComponent<EnemyUnit>();

    /// <summary>Holds the enemy still at the fighter's magic-kick point, turned his way.</summary>
    public void HoldEnemy()
    {
        if (FirstEnemy() is not { IsDead: false } ai) return;
        ai.EnableAI = false;
        if (_combat.PlayerState?.PosForEnemyMagicKick is { } point) ai.Transform.Position = point.Transform.Position;
        ai.TurnToDir(_stance.CurrentDirection);
        ai.Animator?.SetAnimatorTrigger("Grabed");
    }

    /// <summary>The next frame: the enemy is readied and the kick's second part starts.</summary>
    public void StartSecondKick() => StartSequence(SecondKick());

    IEnumerator SecondKick()
    {
        yield return Wait.RealSeconds(0f);
        ReadySecondKick();
        _combat.DoAttack(Tuning.Attack, UnitState.MAGICKICK, Tuning.Attack.AnimTrigger);
    }

    /// <summary>The enemy's glow goes out and the fighter's kick point stays with the camera.</summary>
    public void ReadySecondKick()
    {
        if (FirstEnemy() is { IsDead: false } ai) ai.ParticalForMagicKick?.SetActive(false);
        if (PlayerMagicKickPosition.Exists() && _cam.Exists())
            PlayerMagicKickPosition!.Transform.SetParent(_cam!.Transform);
    }

    /// <summary>Every enemy goes back to idle.</summary>
    public void SendEnemiesToIdle()
    {
        foreach (var enemy in _search.Enemies()) enemy.GetComponent<EnemyUnit>()?.Ready();
    }
}
