using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A hint that flies to the object it is given, spinning as it goes, and is gone on arrival (or with no target).</summary>
public sealed class FlyingHint : Component
{
    const float SpinDegreesPerSecond = 100f;

    public GameObject? EnemyPlayer;
    public float speed = 25f;

    public void GetEnemyObject(GameObject enemy_to_reach) => EnemyPlayer = enemy_to_reach;

    protected override void Update()
    {
        if (!EnemyPlayer.Exists())
        {
            GameObject.Destroy(GameObject);
            return;
        }
        var goal = Placement.Of(EnemyPlayer!);
        var at = MathEx.MoveTowards(Placement.Of(GameObject), goal, speed * Time.DeltaTime);
        Placement.Set(GameObject, at);
        Transform.LocalRotation *= MathEx.Euler(SpinDegreesPerSecond * Time.DeltaTime, 0f, 0f);
        if (at == goal) GameObject.Destroy(GameObject);
    }
}
