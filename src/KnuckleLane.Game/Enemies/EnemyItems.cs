using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>Knives and stones: taking one from the street, throwing it, wearing it out and dropping it.</summary>
public sealed class EnemyItems : EnemyPart
{
    public const string KnifeTag = "Knife";
    public const string StoneTag = "Stone";
    /// <summary>The tag of a held knife's model: a knocked-down enemy drops that one.</summary>
    public const string HandKnifeTag = "Hand_Knife";
    /// <summary>How long every enemy stands still while one throws.</summary>
    public const float ThrowFreeze = 2f;

    public EnemyItemTuning Tuning { get; set; } = new();
    /// <summary>The hand a taken item is held in.</summary>
    public Transform? WeaponBone;
    /// <summary>A thrower's own throws: a fresh one each time its hand is empty and a strike is due. None for the others.</summary>
    public Func<Weapon>? Supply;
    /// <summary>The thrower's trigger for reaching for a fresh throw.</summary>
    public const string DrawTrigger = "DrawThrow";

    public Weapon? CurrentWeapon { get; private set; }
    /// <summary>The model of the item in the hand.</summary>
    public GameObject? HeldModel { get; private set; }
    /// <summary>An item is in the hand, thrown or not, until it breaks or is dropped.</summary>
    public bool HasItem { get; private set; }
    /// <summary>The item in the hand has a throw left.</summary>
    public bool ReadyToThrow { get; private set; }

    GameObject? _itemInRange;
    // game time at which the enemies this throw froze wake up, and real time at which a spent item breaks; 0 when none is due
    float _wakeAt;
    float _breakAt;
    Sequence? _breaking;
    /// <summary>The item in the hand has been thrown before.</summary>
    bool _thrown;

    protected override void OnTriggerEnter(Collider other)
    {
        var item = other.GameObject;
        // only an enemy on its feet takes an item: not one thrown down, lying or getting up
        if (ReadyToThrow || !Unit.IsFree || !(item.CompareTag(KnifeTag) || item.CompareTag(StoneTag)) || item.Transform.ChildCount == 0) return;
        _itemInRange = item.Transform.GetChild(0).GameObject;
        // half the time the enemy walks on past it
        if (Random.Range(0, 10) > 4) return;
        if (item.GetComponent<Collider>() is { } first) first.Enabled = false;
        InteractWithItem();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // switched off by the take itself, the item is not left behind
        if (!other.Enabled) return;
        var item = other.GameObject;
        if (item.Transform.ChildCount > 0 && _itemInRange == item.Transform.GetChild(0).GameObject) _itemInRange = null;
    }

    public void InteractWithItem()
    {
        var trigger = _itemInRange.Exists() ? _itemInRange!.GetComponent<WeaponPickup>()?.AnimTrigger : null;
        if (!string.IsNullOrEmpty(trigger)) Unit.Animator?.SetAnimatorTrigger(trigger);
        Unit.ReadyIn(0.3f);
        Invoke(nameof(PickupItem), 0.2f);
    }

    public void PickupItem()
    {
        if (_itemInRange.Exists()) _itemInRange!.SendMessage(EnemyMessages.PickedUp, GameObject);
    }

    public void EquipWeapon(Weapon weapon)
    {
        CurrentWeapon = weapon;
        _thrown = false;
        if (weapon.TakenBy(GameObject, WeaponBone) is not { } model) return;
        HasItem = true;
        HeldModel = model;
        ReadyToThrow = true;
    }

    /// <summary>
    /// Every frame while armed: an enemy on its feet and close enough throws the held item; a throw of an item with a
    /// use left waits the enemy's interval between strikes, as a strike would.
    /// </summary>
    internal void CheckDistanceThrow()
    {
        if (CurrentWeapon == null || !Unit.IsFree || Unit.Decisions.Distance >= Tuning.ThrowDistance) return;
        if (MathF.Abs(Unit.Decisions.DistanceToTarget.Z) > Tuning.ThrowDepthWindow) return;
        if (_thrown && !Unit.Decisions.StrikeDue) return;
        ReadyToThrow = false;
        ThrowWeapon();
    }

    /// <summary>
    /// Every frame while unarmed: a thrower on its feet, its strike due, takes a fresh throw from its supply; only one
    /// of those dealt the attack throws, as only they strike.
    /// </summary>
    internal void DrawFromSupply()
    {
        if (Supply == null || HasItem || !Unit.IsFree || !Unit.Decisions.StrikeDue || Unit.Decisions.EnemyTactic != EnemyTactic.ENGAGE) return;
        EquipWeapon(Supply());
        Unit.Animator?.SetAnimatorTrigger(DrawTrigger);
        Unit.Movement.Move(System.Numerics.Vector3.Zero, 0f);
    }

    void ThrowWeapon()
    {
        var unit = Unit;
        var weapon = CurrentWeapon!;
        // a street item's rare throw stops the fight to watch it; a thrower's trade goes on among the others
        var freezes = Supply == null;
        if (freezes) EnemyManager.FreezeForThrow();
        unit.TurnToDir(unit.CurrentDirection);
        unit.Decisions.LastAttackTime = GameObject.OwnTime;
        var record = weapon.DamageObject;
        unit.Attacks.InEffect(record);
        if (!record.IsEmpty) unit.Animator?.SetAnimatorTrigger(record.AnimTrigger);
        if (!freezes)
        {
            // not stopped by a freeze, the thrower stands for its throw as for any attack
            unit.EnemyState = UnitState.ATTACK;
            unit.Movement.Move(System.Numerics.Vector3.Zero, 0f);
            UnitTrace.Attack(GameObject, record.AnimTrigger, UnitState.ATTACK);
        }
        if (!string.IsNullOrEmpty(weapon.UseSound)) GlobalAudioPlayer.PlaySFXAtPosition(weapon.UseSound, Transform.Position);
        unit.ReadyIn(record.Duration);
        _thrown = true;
        if (weapon.DegenerateType == WeaponWear.DEGENERATEONUSE)
        {
            weapon.UseWeapon();
            if (weapon.TimesToUse == 0)
            {
                _breakAt = Time.RealTime + record.Duration;
                _breaking = StartSequence(DestroyCurrentWeapon(record.Duration));
            }
            // a stone is thrown again while it lasts
            else ReadyToThrow = true;
        }
        if (!freezes) return;
        _wakeAt = GameObject.OwnTime + ThrowFreeze;
        Invoke(nameof(EnableEnemies), ThrowFreeze);
    }

    /// <summary>The enemies the throw stopped move again.</summary>
    public void EnableEnemies()
    {
        _wakeAt = 0f;
        EnemyManager.WakeAfterThrow();
    }

    /// <summary>
    /// A blow or death cancels the enemy's own pending calls and sequences; the throw's aftermath is kept, or
    /// everyone the throw froze would stand still for good and a spent item would stay in the hand.
    /// </summary>
    internal void KeepThrowAftermath()
    {
        CancelInvoke(nameof(EnableEnemies));
        if (_wakeAt > 0f) Invoke(nameof(EnableEnemies), MathF.Max(0f, _wakeAt - GameObject.OwnTime));
        StopSequence(_breaking);
        if (_breakAt > 0f) _breaking = StartSequence(DestroyCurrentWeapon(MathF.Max(0f, _breakAt - Time.RealTime)));
    }

    /// <summary>A thrower removed before its throw's end takes its pending wake-up with it: the frozen wake now instead.</summary>
    protected override void OnDestroy()
    {
        if (_wakeAt > 0f) EnableEnemies();
    }

    IEnumerator DestroyCurrentWeapon(float delay) => SpentItemBreak.For(this).After(delay);

    /// <summary>The spent item breaks: a thrower's goes at every throw, so its routine is a reused one.</summary>
    void BreakSpentItem()
    {
        _breakAt = 0f;
        var weapon = CurrentWeapon;
        if (weapon == null) return;
        if (weapon.DegenerateType == WeaponWear.DEGENERATEONUSE && !string.IsNullOrEmpty(weapon.BreakSound))
            GlobalAudioPlayer.PlaySFXAtPosition(weapon.BreakSound, Transform.Position);
        weapon.BreakWeapon();
        GameObject.Destroy(weapon.HandModel);
        // the model goes back to its pool and may soon be in another hand
        if (HeldModel == weapon.HandModel) HeldModel = null;
        weapon.HandModel = null;
        CurrentWeapon = null;
        HasItem = false;
    }

    /// <summary>On real time, so a worn-out item still goes while the game is paused.</summary>
    sealed class SpentItemBreak : Routine<SpentItemBreak, EnemyItems>
    {
        float _delay;

        public SpentItemBreak After(float delay)
        {
            _delay = delay;
            return this;
        }

        public override bool MoveNext()
        {
            if (Step == 0) return Then(1, Wait.RealSeconds(_delay));
            if (Step == 1) Owner.BreakSpentItem();
            return End();
        }

        protected override void Forget() => _delay = 0f;
    }

    /// <summary>A knocked-down enemy lets go of a knife: it falls with the body and goes a second later. A stone stays in the hand.</summary>
    internal void LeaveItem()
    {
        if (!HeldModel.Exists() || !HeldModel!.CompareTag(HandKnifeTag)) return;
        if (HeldModel.Transform.ChildCount > 0)
        {
            HeldModel.LeavePool();
            var blade = HeldModel.Transform.GetChild(0).GameObject;
            blade.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.08f, 0.05f, 0.5f));
            blade.AddComponent<Rigidbody>();
        }
        HasItem = false;
        // the knife is no longer in the hand, so nothing is left to throw
        CurrentWeapon = null;
        ReadyToThrow = false;
        HeldModel.Transform.SetParent(null, keepWorld: true);
        // a delayed removal of its own: the blows that follow cancel the enemy's pending calls
        GameObject.Destroy(HeldModel, 1f);
        HeldModel = null;
    }
}
