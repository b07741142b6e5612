namespace KnuckleLane.Engine;

/// <summary>
/// Holds on objects: a held object and everything under it stand still while the rest of the scene and the clocks
/// run on. Its physics-step and frame hooks, its animators, its bodies and its sequences wait, and the scaled time it
/// spends held is kept out of its own time, so its scheduled calls and scaled waits last as long once it moves again.
/// Late updates still run, so what is drawn over a held pose can show the hold. A hold starts with the frame after
/// the one that asked for it and runs on scaled time, so a paused game keeps it.
/// </summary>
internal sealed class Holds
{
    // a hold of whole frames ends within rounding of zero
    const float Over = 1e-4f;

    readonly List<GameObject> _held = new();
    bool _anyTime;

    /// <summary>Some object is held in this frame.</summary>
    public bool Any { get; private set; }

    public void Hold(GameObject o, float seconds)
    {
        if (seconds <= Over) return;
        if (o.HoldLeft <= Over && !o.HeldNow) _held.Add(o);
        o.HoldLeft = MathF.Max(o.HoldLeft, seconds);
        _anyTime = true;
    }

    /// <summary>At the start of a frame of <paramref name="dt"/> scaled seconds: which objects stand still in it.</summary>
    public void Tick(float dt)
    {
        Any = false;
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            var o = _held[i];
            o.HeldNow = o.HoldLeft > Over && !o.IsDestroyed;
            if (!o.HeldNow)
            {
                o.HoldLeft = 0f;
                _held.RemoveAt(i);
                continue;
            }
            o.HoldLeft -= dt;
            o.HeldFor += dt;
            Any = true;
        }
    }

    /// <summary>The object or one above it is held in this frame.</summary>
    public bool IsHeld(GameObject o)
    {
        if (!Any) return false;
        for (var t = o.Transform; t != null; t = t.Parent) if (t.GameObject.HeldNow) return true;
        return false;
    }

    /// <summary>The scaled time the object has stood still, its own holds and those above it.</summary>
    public double HeldTime(GameObject o)
    {
        if (!_anyTime) return 0d;
        var sum = 0d;
        for (var t = o.Transform; t != null; t = t.Parent) sum += t.GameObject.HeldFor;
        return sum;
    }
}
