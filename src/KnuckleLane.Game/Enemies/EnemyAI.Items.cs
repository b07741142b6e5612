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
    public const float ThrowFreeze = 2f;

    protected override void OnTriggerEnter(Collider other)
    {
        var item = other.GameObject;
        if (Is_Equip || !(item.CompareTag(KnifeTag) || item.CompareTag(StoneTag)) || item.Transform.ChildCount == 0) return;
        itemInRange = item.Transform.GetChild(0).GameObject;
        // half the time the enemy walks on past it
        if (Random.Range(0, 10) > 4) return;
        if (item.GetComponent<Collider>() is { } first) first.Enabled = false;
        interactWithItem();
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

    public void interactWithItem()
    {
        var trigger = itemInRange.Exists() ? itemInRange!.GetComponent<WeaponPickup>()?.ANim_Trigger : null;
        if (!string.IsNullOrEmpty(trigger)) animator?.SetAnimatorTrigger(trigger);
        Invoke(nameof(Ready), 0.3f);
        Invoke(nameof(pickupItem), 0.2f);
    }

    public void pickupItem()
    {
        if (itemInRange.Exists()) itemInRange!.SendMessage("OnPickup", GameObject);
    }

    public void equipWeapon(Weapon weapon)
    {
        currentWeapon = weapon;
        if (weapon.TakenBy(GameObject, weaponBone) is not { } model) return;
        Picked_Item = true;
        PlayerWeapon = model;
        Is_Equip = true;
    }

    public Weapon? GetCurrentWeapon() => currentWeapon;

    /// <summary>Every frame while armed: close enough, the held item is thrown.</summary>
    public void Check_Distance_Throw()
    {
        if (currentWeapon == null || distance >= Min_Dist_Throw) return;
        Is_Equip = false;
        Throw_Weapon();
    }

    public void Throw_Weapon()
    {
        var weapon = currentWeapon!;
        EnemyManager.FreezeForThrow();
        TurnToDir(currentDirection);
        lastAttackTime = Time.Now;
        var record = weapon.damageObject;
        lastAttack = record;
        record.inflictor = GameObject;
        if (!record.IsEmpty) animator?.SetAnimatorTrigger(record.animTrigger);
        if (!string.IsNullOrEmpty(weapon.useSound)) GlobalAudioPlayer.PlaySFXAtPosition(weapon.useSound, Transform.Position);
        Invoke(nameof(Ready), record.duration);
        if (weapon.degenerateType == WeaponWear.DEGENERATEONUSE)
        {
            weapon.useWeapon();
            if (weapon.timesToUse == 0)
            {
                _breakAt = Time.RealTime + record.duration;
                _breaking = StartSequence(destroyCurrentWeapon(record.duration));
            }
        }
        _wakeAt = Time.Now + ThrowFreeze;
        Invoke(nameof(Enable_Enemies), ThrowFreeze);
    }

    /// <summary>The enemies the throw stopped move again.</summary>
    public void Enable_Enemies()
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
        CancelInvoke(nameof(Enable_Enemies));
        if (_wakeAt > 0f) Invoke(nameof(Enable_Enemies), MathF.Max(0f, _wakeAt - Time.Now));
        StopSequence(_breaking);
        if (_breakAt > 0f) _breaking = StartSequence(destroyCurrentWeapon(MathF.Max(0f, _breakAt - Time.RealTime)));
    }

    /// <summary>On real time, so a worn-out item still goes while the game is paused.</summary>
    public IEnumerator destroyCurrentWeapon(float delay)
    {
        yield return Wait.RealSeconds(delay);
        _breakAt = 0f;
        var weapon = currentWeapon;
        if (weapon == null) yield break;
        if (weapon.degenerateType == WeaponWear.DEGENERATEONUSE && !string.IsNullOrEmpty(weapon.breakSound))
            GlobalAudioPlayer.PlaySFXAtPosition(weapon.breakSound, Transform.Position);
        weapon.BreakWeapon();
        GameObject.Destroy(weapon.handModel);
        currentWeapon = null;
        Picked_Item = false;
    }

    /// <summary>A knocked-down enemy lets go of a knife: it falls with the body and goes a second later. A stone stays in the hand.</summary>
    public void Leave_Item()
    {
        if (!PlayerWeapon.Exists() || !PlayerWeapon!.CompareTag(HandKnifeTag)) return;
        if (PlayerWeapon.Transform.ChildCount > 0)
        {
            var blade = PlayerWeapon.Transform.GetChild(0).GameObject;
            blade.AddComponent<BoxCollider>(c => c.Size = new System.Numerics.Vector3(0.08f, 0.05f, 0.5f));
            blade.AddComponent<Rigidbody>();
        }
        Picked_Item = false;
        // the knife is no longer in the hand, so nothing is left to throw
        currentWeapon = null;
        Is_Equip = false;
        PlayerWeapon.Transform.SetParent(null, keepWorld: true);
        // a delayed removal of its own: the blows that follow cancel the enemy's pending calls
        GameObject.Destroy(PlayerWeapon, 1f);
        PlayerWeapon = null;
    }
}
