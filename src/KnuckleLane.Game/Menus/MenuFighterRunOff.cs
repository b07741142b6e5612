using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A fighter's menu model running off toward a mark as the selection moves on, until it gets there.</summary>
public sealed class MenuFighterRunOff : Component
{
    public Component? WeaponSelectionScript;
    public bool IsRunning;
    public GameObject? Target;
    public GameObject? TargetInitial;
    public int Counter;
    public float speed = 5f;
    /// <summary>True when it ran off for the next fighter, false for the previous one.</summary>
    public bool NextOrPre;
    Animator? _animator;

    protected override void OnEnable() => IsRunning = false;

    public void RunAwayNext() => RunAway(true);
    public void RunAwayPrevious() => RunAway(false);

    void RunAway(bool next)
    {
        Transform.Rotation = System.Numerics.Quaternion.Identity;
        NextOrPre = next;
        (_animator ??= GetComponentInChildren<Animator>())?.SetBool("run", true);
        IsRunning = true;
    }

    protected override void Update()
    {
        if (!IsRunning || Target == null) return;
        var goal = Target.Transform.Position;
        Transform.Position = MathEx.MoveTowards(Transform.Position, goal, speed * Time.DeltaTime);
        Transform.Rotation = System.Numerics.Quaternion.Identity;
        if (++Counter % 5 == 0 && System.Numerics.Vector3.Distance(Transform.Position, goal) < 0.2f)
        {
            IsRunning = false;
            _animator?.SetBool("run", false);
        }
    }
}
