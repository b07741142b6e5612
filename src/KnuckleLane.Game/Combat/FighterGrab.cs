using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// The player side of the grab combo: the opener, which seizes one enemy on its feet, and the follow-up presses, the
/// releases, and the safety nets of a stalled grab. The follow-ups chain through <see cref="PlayerCombat"/>'s combo
/// steps, always from the pull-in.
/// </summary>
public sealed class FighterGrab : Component
{
    public FighterGrabTuning Tuning { get; set; } = new();

    readonly Collider[] _overlaps = new Collider[16];
    PlayerCombat _combat = null!;
    FighterDamage _damage = null!;
    FighterEnemySearch _search = null!;
    FighterHitCheck _hitCheck = null!;
    /// <summary>The enemy the opener seized, until the grab lets it go.</summary>
    EnemyUnit? _seized;

    protected override void Awake()
    {
        _combat = GetComponent<PlayerCombat>()!;
        _damage = GetComponent<FighterDamage>()!;
        _search = GetComponent<FighterEnemySearch>()!;
        _hitCheck = GetComponent<FighterHitCheck>()!;
    }

    /// <summary>The opener is the last attack and the enemy it seized still hangs in the fighter's grip.</summary>
    public bool OpenerHolds => _combat.LastAttack == Tuning.Opener && _seized is { IsDead: false, EnableAI: false } seized
        && seized.Exists() && !IsDown(seized.EnemyState);

    /// <summary>An enemy is in the grip, by the opener or the follow-ups: a grab press now strikes it.</summary>
    public bool HoldsEnemy => OpenerHolds || _combat.State == UnitState.GRABCOMBO;

    /// <summary>
    /// The opener's moment of contact: the nearest enemy on its feet in the opener's box is seized; a lying or falling
    /// enemy is left where it is. With none, it is a blow that met nothing.
    /// </summary>
    public void SeizeInFront()
    {
        // the opener's moment of contact may come after a catch cut it short: nothing is seized then
        if (_combat.State != UnitState.GrabCombo) return;
        if (NearestStandingEnemy() is not { } victim)
        {
            _hitCheck.MetNothing(Tuning.Opener);
            return;
        }
        _hitCheck.TargetHit = true;
        AttackBox.Deliver(GameObject, Tuning.Opener, victim.GetComponent<Collider>()!);
        _seized = victim;
    }

    EnemyUnit? NearestStandingEnemy()
    {
        var found = AttackBox.Overlap(Transform.Position, Tuning.Opener, _combat.LastAttackDirection, _combat.Tuning.HitZRange,
            Layers.GetMask("Enemy"), _overlaps);
        EnemyUnit? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < found; i++)
        {
            if (_overlaps[i].GameObject.GetComponent<EnemyUnit>() is not { IsDead: false } enemy || IsDown(enemy.EnemyState)
                || !enemy.HitReactions.Grabbable) continue;
            var d = System.Numerics.Vector3.Distance(enemy.Transform.Position, Transform.Position);
            if (d >= best) continue;
            best = d;
            nearest = enemy;
        }
        Array.Clear(_overlaps, 0, found);
        return nearest;
    }

    static bool IsDown(UnitState s) => s is UnitState.KNOCKDOWN or UnitState.JUGGLE or UnitState.KNOCKDOWNGROUNDED or UnitState.GROUNDHIT
        or UnitState.DEATH;

    /// <summary>"GrabCombo": seize the enemy in front.</summary>
    public void OpenerPress()
    {
        LetGo();
        _combat.SetState(UnitState.GrabCombo);
        if (!Tuning.Opener.IsEmpty) _combat.DoAttack(Tuning.Opener, UnitState.GrabCombo, Tuning.Opener.AnimTrigger);
    }

    /// <summary>"GRABCOMBO": begin or go on with the follow-ups, or queue the next one; true when the press was taken.</summary>
    public bool FollowUpPress()
    {
        var s = _combat.State;
        if (s is not (UnitState.GRABCOMBO or UnitState.PUNCH or UnitState.KICK) && _combat.Grounded)
        {
            _damage.CanGetHit = false;
            _combat.SetState(UnitState.GRABCOMBO);
            if (_combat.Stick is { } stick) stick.StopJoyStickDuringGrab = true;
            // the chain goes on from its own last step only; after any other attack it starts at the pull-in
            if (Array.IndexOf(Tuning.FollowUps, _combat.LastAttack) >= 0)
                _combat.StartComboStep(Tuning.FollowUps, queued: false, UnitState.GRABCOMBO, GrabFollowUp, checkEmpty: true);
            else _combat.BeginChain(Tuning.FollowUps, UnitState.GRABCOMBO, GrabFollowUp);
            return true;
        }
        if (s == UnitState.GRABCOMBO && !_combat.FollowUpQueued && _combat.Grounded && _combat.AttackNum < Tuning.FollowUps.Length - 1)
        {
            _combat.QueueFollowUp();
            return true;
        }
        return false;
    }

    /// <summary>The last attack holds an enemy in the grip.</summary>
    public bool LastAttackHolds => _combat.LastAttack is { } last && IsHeldGrab(last.AnimTrigger);

    /// <summary>Frees any enemy held by the grab combo; the fighter's own state stays as it is.</summary>
    public void LetGo()
    {
        if (!LastAttackHolds && !OpenerHolds) return;
        ReleaseHeldEnemies();
    }

    /// <summary>A grab blow that met nobody: the fighter stands idle again.</summary>
    public void MissedWith(DamageObject attack)
    {
        if (attack.AnimTrigger is GrabOpener or GrabPull) IdleAfterGrab();
    }

    /// <summary>Animation event of the grab clips: the grab ends for both sides.</summary>
    public void EndGrab()
    {
        if (!LastAttackHolds && _combat.LastAttack?.AnimTrigger != GrabOpener) return;
        IdleAfterGrab();
        ReleaseHeldEnemies();
    }

    /// <summary>
    /// Started by every held grab step: 2 s of real time later, a grab still stuck in the held phase on the same step,
    /// with nothing queued, is ended for both sides (the fighter left as he is if he has been struck down meanwhile).
    /// </summary>
    public void WatchForStall() => StartSequence(StalledGrab.For(this));

    sealed class StalledGrab : Routine<StalledGrab, FighterGrab>
    {
        DamageObject? _started;

        public override bool MoveNext()
        {
            var g = Owner;
            switch (Step)
            {
                case 0:
                    _started = g._combat.LastAttack;
                    return Then(1, Wait.RealSeconds(2f));
                case 1:
                    if (g._combat.LastAttack == _started && !g._combat.FollowUpQueued && _started != null && IsHeldGrab(_started.AnimTrigger))
                    {
                        // a fighter struck down since is his knock-down's until he stands; only the grip still goes
                        if (g._combat.State == UnitState.GRABCOMBO) g.IdleAfterGrab();
                        g.ReleaseHeldEnemies();
                    }
                    return End();
                default:
                    return End();
            }
        }

        protected override void Forget() => _started = null;
    }

    /// <summary>At the next physics step the fighter is hittable again and the joystick is handed back.</summary>
    sealed class ControlsBack : Routine<ControlsBack, FighterGrab>
    {
        public override bool MoveNext()
        {
            if (Step == 0) return Then(1, Wait.PhysicsStep);
            if (Step == 1)
            {
                Owner._damage.CanGetHit = true;
                if (Owner._combat.Stick is { } stick)
                {
                    stick.StopJoyStickDuringGrab = false;
                    stick.ReturnToStartPos = true;
                }
            }
            return End();
        }
    }

    void IdleAfterGrab()
    {
        // a grab clip may end after a blow floored the fighter (its end event held back by the hit-stop): he stays down
        if (_combat.State is UnitState.KNOCKDOWN or UnitState.STANDUP or UnitState.DEATH) return;
        _combat.SetState(UnitState.IDLE);
        _combat.Trigger(GrabIdle);
    }

    /// <summary>Every living enemy whose AI a grab switched off goes back to idle with its AI on.</summary>
    void ReleaseHeldEnemies()
    {
        _seized = null;
        foreach (var enemy in _search.Enemies())
        {
            var ai = enemy.GetComponent<EnemyUnit>();
            if (ai == null || ai.IsDead || ai.EnableAI) continue;
            // one on its way down belongs to its knock-down course until it stands
            if (!ai.KnockDown.HoldsUnit)
            {
                ai.EnemyState = UnitState.IDLE;
                ai.Animator?.SetAnimatorTrigger("Idle");
                ai.Animator?.SetAnimatorTrigger("IDLE_VEMO_ENEMY");
            }
            _combat.Hud?.MakeUiButtonsTrue();
            ai.EnableAI = true;
            ai.HitReactions.AllowedGrab = true;
        }
        StartSequence(ControlsBack.For(this));
    }
}
