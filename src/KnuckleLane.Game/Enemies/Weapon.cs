using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Enemies;

/// <summary>How a held weapon wears out.</summary>
public enum WeaponWear
{
    /// <summary>A use is spent each swing or throw.</summary>
    DEGENERATEONUSE = 0,
    /// <summary>A use is spent each swing that hits something.</summary>
    DEGENERATEONHIT = 1,
}

/// <summary>A weapon, authored on a pickup and then owned by the unit that took it.</summary>
public sealed class Weapon
{
    /// <summary>"Knife", "Rock" and "Bottle" pick the projectile of a throw.</summary>
    public string WeaponName = "";
    /// <summary>The hand model's template.</summary>
    public Template? PlayerHandPrefab;
    /// <summary>The hand model in the holder's hand, once equipped.</summary>
    public GameObject? HandModel;
    /// <summary>The broken weapon, spawned when it breaks.</summary>
    public Template? WeaponEndState;
    public int TimesToUse = 1;
    public WeaponWear DegenerateType = WeaponWear.DEGENERATEONUSE;
    public DamageObject DamageObject = new(0, null);
    public string UseSound = "";
    public string BreakSound = "";

    /// <summary>
    /// Taken by <paramref name="holder"/>: its blows are the holder's, and its hand model (if it has one) is made in
    /// the holder's <paramref name="bone"/>. Gives the model; none without one, or without a bone to hold it.
    /// </summary>
    public GameObject? TakenBy(GameObject holder, Transform? bone)
    {
        DamageObject.Inflictor = holder;
        if (PlayerHandPrefab == null) return null;
        if (bone == null)
        {
            holder.Runtime.Log.Error("no weapon bone to hold the weapon", holder);
            return null;
        }
        HandModel = GameObject.Instantiate(PlayerHandPrefab, bone.Position, bone.Rotation, bone);
        return HandModel;
    }

    /// <summary>
    /// The item as the fighter has it once caught out of the air: the same item with <paramref name="uses"/> left,
    /// swung as <paramref name="swing"/> with the item's own damage; a weapon's blow.
    /// </summary>
    public Weapon CaughtAs(DamageObject swing, int uses)
    {
        var blow = swing.Copy();
        blow.Damage = DamageObject.Damage;
        blow.WeaponBlow = true;
        return new Weapon
        {
            WeaponName = WeaponName,
            PlayerHandPrefab = PlayerHandPrefab,
            WeaponEndState = WeaponEndState,
            TimesToUse = uses,
            DegenerateType = WeaponWear.DEGENERATEONUSE,
            DamageObject = blow,
            UseSound = "Swing",
            BreakSound = BreakSound,
        };
    }

    public void UseWeapon() => TimesToUse = Math.Clamp(TimesToUse - 1, 0, 1000);

    /// <summary>A swing landed: wears an on-hit weapon; the last hit sounds like breaking.</summary>
    public void OnHitSomething()
    {
        if (DegenerateType == WeaponWear.DEGENERATEONHIT) UseWeapon();
        if (TimesToUse == 1) DamageObject.HitSFX = BreakSound;
    }

    public void BreakWeapon()
    {
        if (WeaponEndState == null) return;
        var at = HandModel.Exists() ? HandModel!.Transform.Position : System.Numerics.Vector3.Zero;
        GameObject.Instantiate(WeaponEndState, at, System.Numerics.Quaternion.Identity);
    }
}
