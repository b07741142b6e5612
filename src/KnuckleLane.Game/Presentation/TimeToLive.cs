using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Removes its object <see cref="LifeTime"/> seconds after it is created.</summary>
public sealed class TimeToLive : Component, IReusable
{
    public float LifeTime = 1f;

    protected override void Awake() => GameObject.Destroy(GameObject, LifeTime);

    /// <summary>Handed out again, it lives its time anew.</summary>
    public void OnReuse() => GameObject.Destroy(GameObject, LifeTime);
}
