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
    public bool EnableAI;
    /// <summary>The renderer of the on-screen test.</summary>
    public Renderer? Mesh;
    public GameObject? HandOBj;
    public GameObject? ParticalForMagicKick;
    public GameObject? itemInRange;
    public Transform? WeaponBone;
    public Weapon? CurrentWeapon;
    /// <summary>Distance below which a held item is thrown.</summary>
    public float MinDistThrow = 5f;
    public List<UnitState> ActiveAIStates = new() { UnitState.IDLE, UnitState.WALK };
    public bool ONCEREADY;
    public bool AllowMoveBack;
    /// <summary>The player side may walk this enemy across the fighter.</summary>
    public bool AllowCrossWallEnemy;
    public GameObject? PlayerWeapon;
    public bool IsEquip;
}
