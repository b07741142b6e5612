using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A fighter's menu model running off toward a mark as the selection moves on, until it gets there.</summary>
public sealed class MenuFighterRunOff : Component
{
    public Component? weapon_selection_script;
    public bool is_running;
    public GameObject? target;
    public GameObject? target_intial;
    public int counter;
    public float speed = 5f;
    /// <summary>True when it ran off for the next fighter, false for the previous one.</summary>
    public bool next_or_pre;
    Animator? _animator;

    protected override void OnEnable() => is_running = false;

    public void run_away_next() => RunAway(true);
    public void run_away_previous() => RunAway(false);

    void RunAway(bool next)
    {
        Transform.Rotation = System.Numerics.Quaternion.Identity;
        next_or_pre = next;
        (_animator ??= GetComponentInChildren<Animator>())?.SetBool("run", true);
        is_running = true;
    }

    protected override void Update()
    {
        if (!is_running || target == null) return;
        var goal = target.Transform.Position;
        Transform.Position = MathEx.MoveTowards(Transform.Position, goal, speed * Time.DeltaTime);
        Transform.Rotation = System.Numerics.Quaternion.Identity;
        if (++counter % 5 == 0 && System.Numerics.Vector3.Distance(Transform.Position, goal) < 0.2f)
        {
            is_running = false;
            _animator?.SetBool("run", false);
        }
    }
}
