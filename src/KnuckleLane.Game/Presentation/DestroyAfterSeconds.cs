using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Destroys its object a whole number of seconds after it starts.</summary>
public sealed class DestroyAfterSeconds : Component
{
    public int DestroyTime = 2;

    protected override void Start() => GameObject.Destroy(GameObject, DestroyTime);
}
