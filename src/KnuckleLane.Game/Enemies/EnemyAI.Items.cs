using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

// Knives and stones: taking one from the street, throwing it, wearing it out and dropping it.
public sealed partial class EnemyAI
{
    public const string KnifeTag = "Knife";
    public const string StoneTag = "Stone";
    /// <summary>The tag of a held knife's model: a knocked-down enemy drops that one.</summary>
    public const string HandKnifeTag = "Hand_Knife";
    /// <summary>How long every enemy stands still while one throws.</summary>
    public const float ThrowFreezee = 2f;

    protected override void OnTriggerEnter(Collider other)
    {
        var item = other.GameObject;
        if (IsEquip || !(item.CompareTag(KnifeTag) || item.CompareTag(StoneTag)) || item.Transform.ChildCount == 0) return;
        itemInRange = item.Transform.GetChild(0).GameObject;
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
        if (item.Transform.ChildCount > 0 && itemInRange == item.Transform.GetChild(0).GameObject) itemInRange = null;
    }

    public void ItemInRange(GameObject item) => itemInRange = item;

    public void ItemOutOfRange(GameObject item)
    {
        if (itemInRange == item) itemInRange = null;
    }

    public void InteractWithItem()
    {
        var trigger = itemInRange.Exists() ? itemInRange!.GetComponent<WeaponPickup>()?.AnimTrigger : null;
        if (!string.IsNullOrEmpty(trigger)) Animator?.SetAnimatorTrigger(trigger);
        Invoke(nameof(Ready), 0.3f);
        Invoke(nameof(PickupItem), 0.2f);
    }

    public void PickupItem()
    {
        if (itemInRange.Exists()) itemInRange!.SendMessage("OnPickup", GameObject);
    }

    public void EquipWeapon(Weapon weapon)
    {
        CurrentWeapon = weapon;
        if (weapon.TakenBy(GameObject, WeaponBone) is not { } model) return;
        PickedItem = true;
        PlayerWeapon = model;
        IsEquip = true;
    }

    public Weapon? GetCurrentWeapon() => CurrentWeapon;

    /// <summary>Every frame while armed: close enough, the held item is thrown.</summary>
    public void CheckDistanceThrow()
    {
        if (CurrentWeapon == null || Distance >= MinDistThrow) return;
        IsEquip = false;
        ThrowWeapon();
    }

    public void ThrowWeapon()
    {
        var weapon = CurrentWeapon!;
        EnemyManager.FreezeeForThrow();
        TurnToDir(CurrentDirection);
        LastAttackTime = Time.Now;
        var record = weapon.DamageObject;
        LastAttack = record;
        record.Inflictor = GameObject;
        if (!record.IsEmpty) Animator?.SetAnimatorTrigger(record.AnimTrigger);
        if (!string.IsNullOrEmpty(weapon.UseSound)) GlobalAudioPlayer.PlaySFXAtPosition(weapon.UseSound, Transform.Position);
        Invoke(nameof(Ready), record.Duration);
        if (weapon.DegenerateType == WeaponWear.DEGENERATEONUSE)
        {
            weapon.UseWeapon();
            if (weapon.TimesToUse == 0)
            {
                _breakAt = Time.RealTime + record.Duration;
                _breaking = StartSequence(DestroyCurrentWeapon(record.Duration));
            }
        }
        _wakeAt = Time.Now + ThrowFreezee;
        Invoke(nameof(EnableEnemies), ThrowFreezee);
    }

    /// <summary>The enemies the throw stopped move again.</summary>
    public void EnableEnemies()
    {
        _wakeAt = 0f;
        EnemyManager.WakeAfterThrow();
    }

    // game time at which the enemies this throw froze wake up, and real time at which a spent item breaks; 0 when none is due
    float _wakeAt;
    float _breakAt;
    Sequence? _breaking;

    /// <summary>
    /// A blow or death cancels the enemy's own pending calls and sequences; the throw's aftermath is kept, or
    /// everyone the throw froze would stand still for good and a spent item would stay in the hand.
    /// </summary>
    void KeepThrowAftermath()
    {
        CancelInvoke(nameof(EnableEnemies));
        if (_wakeAt > 0f) Invoke(nameof(EnableEnemies), MathF.Max(0f, _wakeAt - Time.Now));
        StopSequence(_breaking);
        if (_breakAt > 0f) _breaking = StartSequence(DestroyCurrentWeapon(MathF.Max(0f, _breakAt - Time.RealTime)));
    }

    /// <summary>On real time, so a worn-out item still goes while the game is paused.</summary>
    public IEnumerator DestroyCurrentWeapon(float delay)
    {
        yield return Wait.RealSeconds(delay);
        _breakAt = 0f;
        var weapon = CurrentWeapon;
        if (weapon == null) yield break;
        if (weapon.DegenerateType == WeaponWear.DEGENERATEONUSE && !string.IsNullOrEmpty(weapon.BreakSound))
            GlobalAudioPlayer.PlaySFXAtPosition(weapon.BreakSound, Transform.Position);
        weapon.BreakWeapon();
        GameObject.Destroy(weapon.HandModel);
        CurrentWeapon = null;
        PickedItem = false;
    }

    /// <summary>A knocked-down enemy lets go of a knife: it falls with the body and goes a second later. A stone stays in the hand.</summary>
    public void LeaveItem()
    {
        if (!PlayerWeapon.Exists() || !PlayerWeapon!.CompareTag(HandKnifeTag)) return;
        if (PlayerWeapon.Transform.ChildCount > 0)
        {
            var blade = PlayerWeapon.Transform.GetChild(0).GameObject;
            blade.AddComponent<BoxCollider>(c => c.Size = new System.Numerics.Vector3(0.08f, 0.05f, 0.5f));
            blade.AddComponent<Rigidbody>();
        }
        PickedItem = false;
        // the knife is no longer in the hand, so nothing is left to throw
        CurrentWeapon = null;
        IsEquip = false;
        PlayerWeapon.Transform.SetParent(null, keepWorld: true);
        // a delayed removal of its own: the blows that follow cancel the enemy's pending calls
        GameObject.Destroy(PlayerWeapon, 1f);
        PlayerWeapon = null;
    }
}
