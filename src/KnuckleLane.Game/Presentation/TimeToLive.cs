using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Removes its object <see cref="LifeTime"/> seconds after it is created.</summary>
public sealed class TimeToLive : Component
{
    public float LifeTime = 1f;

    protected override void Awake() => GameObject.Destroy(GameObject, LifeTime);
}
