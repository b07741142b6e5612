using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>The physics of flat stages: bodies, colliders, queries and contact callbacks.</summary>
public sealed class PhysicsWorld
{
    readonly Runtime _rt;
    internal PhysicsWorld(Runtime rt) => _rt = rt;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Gravity and integration of every body, then collision resolution.</summary>
    internal void Step(float dt) { }

    /// <summary>Trigger and contact enter/exit callbacks found by the last step.</summary>
    internal void DispatchCallbacks() { }
}
