using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Enemies;

// Joining the fight: the coordinator's list, the depth spread, varied tuning, a name, the target and the masks.
public partial class EnemyActions
{
    const string NoNamesLine =
        "no list of names was found, please create 'EnemyNames.txt' that contains a list of enemy names and put it in the 'Resources' folder.";

    static readonly char[] NameSeparators = ['\n', '\r'];

    FighterDamage? _targetDamage;
    PlayerMovement? _targetMovement;

    protected override void Start()
    {
        EnemyManager.EnemyList.Add(GameObject);
        ZSpread = EnemyManager.EnemyList.Count - 1;
        Invoke(nameof(SetZSpread), 0.1f);
        if (RandomizeValues) SetRandomValues();

        IngameguiScript = GameObject.FindWithTag("ingamegui")?.GetComponent<IngameGui>();
        Joystick = IngameguiScript?.JoyStickObjectOuter;
        if (PickARandomName) EnemyName = GetRandomName();

        Animator ??= GetComponentInChildren<UnitAnimator>();
        Rb ??= GetComponent<Rigidbody>();
        Capsule ??= GetComponent<CapsuleCollider>();
        if (Animator == null || Rb == null || Capsule == null)
            Log.Error("the enemy lacks its animation bridge, body or capsule", GameObject);

        Target ??= GameObject.FindWithTag("Player");
        MinMovePosObject = Target?.GetComponent<FighterState>()?.MovePosition;
        _targetDamage = Target?.GetComponent<FighterDamage>();
        _targetMovement = Target?.GetComponent<PlayerMovement>();

        EnemyManager.GetActiveEnemies();
        if (CanDefendDuringAttack) DefendableStates.Add(UnitState.ATTACK);
        HitLayerMask = Layers.GetMask("Player");
        if (CanHitEnemies) HitLayerMask |= Layers.GetMask("Enemy");
        if (CanHitDestroyableObjects) HitLayerMask |= Layers.GetMask(BreakableObject.LayerName);
    }

    /// <summary>
    /// Fans the enemies of one arrival out in depth around the target's line, the middle one on it, no deeper than the
    /// reach to either side. A latecomer's place in the list is always the fan's far end, so one whose slot another
    /// enemy already holds takes the slot farthest from everyone's instead: replacements do not queue on one line.
    /// </summary>
    public void SetZSpread()
    {
        var n = EnemyManager.EnemyList.Count;
        var radius = Capsule?.Radius ?? 0f;
        var step = ZSpreadMultiplier * radius * 2f;
        var slot = (int)ZSpread;
        // held: another enemy already aims within half a body of it
        if (Room(Spread(slot, n, step)) < radius)
            for (var k = 0; k < n; k++)
                if (Room(Spread(k, n, step)) > Room(Spread(slot, n, step))) slot = k;
        ZSpread = Spread(slot, n, step);
        _spreadSet = true;
    }

    bool _spreadSet;

    float Spread(int slot, int n, float step)
    {
        var z = step * (slot - (n - 1) * 0.5f);
        var most = AttackRangeDistance - 0.1f;
        return MathF.Abs(z) > AttackRangeDistance ? MathF.CopySign(most, z) : z;
    }

    /// <summary>The room at depth offset <paramref name="z"/>: how far off it the nearest other enemy with a settled spread aims.</summary>
    float Room(float z)
    {
        var nearest = float.PositiveInfinity;
        foreach (var other in EnemyManager.EnemyList)
            if (other != GameObject && other.Exists() && other.GetComponent<EnemyActions>() is { _spreadSet: true } e)
                nearest = MathF.Min(nearest, MathF.Abs(e.ZSpread - z));
        return nearest;
    }

    /// <summary>No two enemies of a template walk, wait and fall quite alike.</summary>
    public void SetRandomValues()
    {
        WalkSpeed *= Random.Range(0.8f, 1.2f);
        WalkBackwardSpeed *= Random.Range(0.8f, 1.2f);
        AttackInterval *= Random.Range(0.7f, 1.5f);
        KnockdownTimeout *= Random.Range(0.7f, 1.5f);
        KnockdownUpForce *= Random.Range(0.8f, 1.2f);
        KnockbackForce *= Random.Range(0.7f, 1.5f);
    }

    /// <summary>A non-empty line of the names list, if one turns up within 100 draws; the last draw otherwise.</summary>
    public string GetRandomName()
    {
        if (string.IsNullOrEmpty(EnemyNamesList))
        {
            Log.Warning(NoNamesLine, GameObject);
            return "";
        }
        var names = EnemyNamesList.Split(NameSeparators);
        var name = "";
        for (var draws = 0; draws < 100 && name.Length == 0; draws++) name = names[Random.Range(0, names.Length)];
        return name;
    }

    public void SetEnemyTactic(EnemyTactic tactic)
    {
        EnemyTactic = tactic;
        UnitTrace.Tactic(GameObject, tactic);
    }

    /// <summary>The target can be struck: it is not in a move that makes it untouchable.</summary>
    protected bool TargetCanGetHit => _targetDamage == null || _targetDamage.CanGetHit;

    protected bool TargetInJump => _targetMovement != null && _targetMovement.JumpInProgress;
}
