using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>A broken prop: its pieces burst away from the middle as it appears, and the lot goes after a while.</summary>
public sealed class Shatter : Component
{
    public float Force = 4f;
    public float Lift = 0.4f;
    public float LifeTime = 4f;

    protected override void Start()
    {
        var centre = Transform.Position + System.Numerics.Vector3.UnitY * 0.4f;
        foreach (var piece in GetComponentsInChildren<Rigidbody>())
            piece.AddExplosionForce(Force * (0.8f + 0.4f * Random.Value), centre, 0f, Lift, ForceMode.VelocityChange);
        GameObject.Destroy(GameObject, LifeTime);
    }
}
