using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The behaviour placed on enemies: the AI switch and the parts other rules reach. The parts: deciding every frame
/// (Decisions), taking blows (Hit), going down, lying and dying (KnockDown).
/// </summary>
public sealed partial class EnemyAI : EnemyActions, IUnitController, IDamagable
{
    /// <summary>While off the enemy is held idle.</summary>
    public bool enableAI;
    /// <summary>The renderer of the on-screen test.</summary>
    public Renderer? mesh;
    public GameObject? Hand_OBj;
    public GameObject? Partical_For_Magic_Kick;
    public GameObject? itemInRange;
    public Transform? weaponBone;
    public Weapon? currentWeapon;
    /// <summary>Distance below which a held item is thrown.</summary>
    public float Min_Dist_Throw = 5f;
    public List<UNITSTATE> ActiveAIStates = new() { UNITSTATE.IDLE, UNITSTATE.WALK };
    public bool ONCE_READY;
    public bool Allow_Move_Back;
    /// <summary>The player side may walk this enemy across the fighter.</summary>
    public bool Allow_Cross_Wall_Enemy;
    public GameObject? PlayerWeapon;
    public bool Is_Equip;
}
