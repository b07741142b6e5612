using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Destroys its object a set time after it is made; 0 keeps it.</summary>
public sealed class SelfDestruct : Component
{
    public float SelfdestructIn;

    protected override void Awake()
    {
        if (SelfdestructIn != 0f) GameObject.Destroy(GameObject, SelfdestructIn);
    }
}
