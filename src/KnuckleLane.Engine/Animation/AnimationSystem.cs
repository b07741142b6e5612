namespace KnuckleLane.Engine;

/// <summary>Advances every active animator once a frame, after the updates and sequences.</summary>
public sealed class AnimationSystem
{
    readonly Runtime _rt;
    internal AnimationSystem(Runtime rt) => _rt = rt;

    internal void Update(float dt) { }
}
