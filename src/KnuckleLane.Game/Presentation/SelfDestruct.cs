using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Destroys its object a set time after it is made; 0 keeps it.</summary>
public sealed class SelfDestruct : Component
{
    public float selfdestruct_in;

    protected override void Awake()
    {
        if (selfdestruct_in != 0f) GameObject.Destroy(GameObject, selfdestruct_in);
    }
}
