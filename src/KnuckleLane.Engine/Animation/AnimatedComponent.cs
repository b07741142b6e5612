namespace KnuckleLane.Engine;

/// <summary>A component the animation update advances once a frame with the scaled frame time.</summary>
public abstract class AnimatedComponent : Component
{
    private protected AnimatedComponent() { }

    protected internal override void Awake() => Runtime.Animation.Add(this);
    protected internal override void OnDestroy() => Runtime.Animation.Remove(this);

    /// <summary>Advances by <paramref name="dt"/> seconds of scaled time (always more than 0).</summary>
    internal abstract void Evaluate(float dt);
}
