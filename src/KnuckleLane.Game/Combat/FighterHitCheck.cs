using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Combat;

/// <summary>Finding the victims of the fighter's blows: at the moment an attack connects, and all through a jump kick.</summary>
public sealed class FighterHitCheck : Component
{
    readonly Collider[] _overlaps = new Collider[32];
    PlayerCombat _combat = null!;
    FighterStance _stance = null!;
    FighterWeaponHandling _weapons = null!;
    FighterDamage _damage = null!;
    FighterGrab _grab = null!;
    /// <summary>What attack boxes can hit.</summary>
    int _hitLayerMask;

    /// <summary>The last hit check damaged something.</summary>
    public bool TargetHit { get; internal set; }

    float Depth => _combat.Tuning.HitZRange;

    protected override void Awake()
    {
        _combat = GetComponent<PlayerCombat>()!;
        _stance = GetComponent<FighterStance>()!;
        _weapons = GetComponent<FighterWeaponHandling>()!;
        _damage = GetComponent<FighterDamage>()!;
        _grab = GetComponent<FighterGrab>()!;
    }

    protected override void Start() => _hitLayerMask = Layers.GetMask("Enemy", "DestroyableObject");

    /// <summary>The hit test of the current attack, at the moment it connects.</summary>
    public void CheckForHit()
    {
        var a = _combat.LastAttack;
        if (a == null) return;
        var found = AttackBox.Overlap(Transform.Position, a, _combat.LastAttackDirection, Depth, _hitLayerMask, _overlaps);
        var weaponBonus = _weapons.ArmBlow(a);
        var landed = false;
        for (var i = 0; i < found; i++)
            if (AttackBox.Deliver(GameObject, a, _overlaps[i])) TargetHit = landed = true;
        _weapons.DisarmBlow(a, weaponBonus, landed);
        Array.Clear(_overlaps, 0, found);

        if (found == 0) MetNothing(a);
        if (_combat.LastAttackInput == WeaponAttack && TargetHit) _weapons.CurrentWeapon?.OnHitSomething();
    }

    /// <summary>A blow with nothing there: whatever a dash or a grab took away comes back.</summary>
    internal void MetNothing(DamageObject attack)
    {
        if (_combat.Stick is { } stick)
        {
            stick.ReturnToStartPos = true;
            stick.StopJoyStickDuringGrab = false;
        }
        _damage.CanGetHit = true;
        TargetHit = false;
        _grab.MissedWith(attack);
    }

    /// <summary>While the jump kick lasts, every object it meets is hit once.</summary>
    public void StartJumpKickHits() => StartSequence(JumpKick.For(this));

    sealed class JumpKick : Routine<JumpKick, FighterHitCheck>
    {
        readonly HashSet<GameObject> _struck = new();

        public override bool MoveNext()
        {
            var h = Owner;
            var f = h._combat;
            switch (Step)
            {
                case 0:
                    f.Animator?.SetAnimatorBool("JumpKickActive", true);
                    return Then(1, Wait.Seconds(0.1f));
                case 1:
                    if (f.State != UnitState.JUMPKICK) return End();
                    var a = f.LastAttack;
                    var found = a != null ? AttackBox.Overlap(h.Transform.Position, a, h._stance.CurrentDirection, h.Depth, h._hitLayerMask, h._overlaps) : 0;
                    for (var i = 0; i < found; i++)
                    {
                        if (!_struck.Add(h._overlaps[i].GameObject)) continue;
                        if (AttackBox.Deliver(h.GameObject, a!, h._overlaps[i])) Presentation.CamShake.OnMainCamera(0.1f);
                    }
                    Array.Clear(h._overlaps, 0, found);
                    return Then(1, null);
                default:
                    return End();
            }
        }

        protected override void Forget() => _struck.Clear();
    }
}
