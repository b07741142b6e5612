namespace KnuckleLane.Engine;

/// <summary>
/// Advances every started, active and enabled animator and legacy animation once a frame, after the updates and
/// sequences, in the order they woke; a held object's wait. At time scale 0 nothing moves and no event fires.
/// </summary>
public sealed class AnimationSystem
{
    readonly Runtime _rt;
    readonly List<AnimatedComponent?> _animated = new();
    readonly Action<Component> _evaluate;
    float _dt;
    bool _hasGaps;

    internal AnimationSystem(Runtime rt)
    {
        _rt = rt;
        _evaluate = c => ((AnimatedComponent)c).Evaluate(_dt);
    }

    internal void Add(AnimatedComponent c) => _animated.Add(c);

    internal void Remove(AnimatedComponent c)
    {
        var i = _animated.IndexOf(c);
        if (i < 0) return;
        _animated[i] = null;
        _hasGaps = true;
    }

    internal void Update(float dt)
    {
        if (dt > 0f)
        {
            _dt = dt;
            // components woken by an event during this pass join the next frame
            var count = _animated.Count;
            for (var i = 0; i < count; i++)
            {
                var c = _animated[i];
                if (c != null && c.Started && c.IsActiveAndEnabled && !_rt.Holds.IsHeld(c.GameObject)) _rt.Guard(c, "animation", _evaluate);
            }
        }
        if (!_hasGaps) return;
        _animated.RemoveAll(static c => c == null);
        _hasGaps = false;
    }
}
