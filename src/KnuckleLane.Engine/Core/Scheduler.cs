using System.Collections;

namespace KnuckleLane.Engine;

/// <summary>A running timed sequence, as returned by <see cref="Component.StartSequence"/>.</summary>
public sealed class Sequence
{
    internal enum Until { Frame, Scaled, Real, Physics, Condition }

    internal readonly Component Owner;
    /// <summary>The routine running now; the ones it was started from wait under it (made only for nested routines).</summary>
    internal IEnumerator Top;
    Stack<IEnumerator>? _outer;
    internal Until Kind;
    internal double WakeAt;
    internal long WakeStep;
    internal Func<bool>? Condition;

    internal Sequence(Component owner, IEnumerator routine) { Owner = owner; Top = routine; }

    internal void Enter(IEnumerator nested)
    {
        (_outer ??= new Stack<IEnumerator>()).Push(Top);
        Top = nested;
    }

    /// <summary>Back to the routine the finished one was started from; false when none is left.</summary>
    internal bool Leave()
    {
        if (_outer == null || _outer.Count == 0) return false;
        Top = _outer.Pop();
        return true;
    }

    public bool IsRunning { get; internal set; } = true;
}

/// <summary>Calls scheduled by name after a delay, and timed sequences; both on one thread, in a fixed order.</summary>
internal sealed class Scheduler
{
    readonly record struct Call(Component Owner, string Method, double Due, long Order);

    readonly Runtime _rt;
    readonly List<Call> _calls = new();
    readonly List<Call> _due = new();
    readonly List<Sequence> _sequences = new();
    long _order;
    long _physicsStep;

    public Scheduler(Runtime rt) => _rt = rt;

    public void Schedule(Component owner, string method, float delay)
    {
        if (!MessageTable.Has(owner.GetType(), method))
        {
            _rt.Log.Error($"scheduled call \"{method}\" has no method on {owner.GetType().Name}", owner.GameObject);
            return;
        }
        _calls.Add(new Call(owner, method, _rt.Clock.ScaledNow + Math.Max(0f, delay), _order++));
    }

    public void Cancel(Component owner, string? method)
    {
        // by hand: a predicate capturing the owner would be a new object on every cancel
        for (var i = _calls.Count - 1; i >= 0; i--)
            if (_calls[i].Owner == owner && (method == null || _calls[i].Method == method)) _calls.RemoveAt(i);
    }

    public bool IsScheduled(Component owner, string method)
    {
        foreach (var c in _calls) if (c.Owner == owner && c.Method == method) return true;
        return false;
    }

    /// <summary>Due scheduled calls, earliest first, then the sequences whose wait is over.</summary>
    public void RunDue()
    {
        var now = _rt.Clock.ScaledNow;
        _due.Clear();
        for (var i = 0; i < _calls.Count; i++)
            if (_calls[i].Due <= now) { _due.Add(_calls[i]); _calls.RemoveAt(i--); }
        if (_due.Count > 1) _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var call in _due)
            if (!call.Owner.IsDestroyed) MessageTable.Invoke(call.Owner, call.Method, null, false);
        _due.Clear();

        var frame = _rt.Clock.FrameCount;
        var count = _sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _sequences[i];
            if (!s.IsRunning) continue;
            var ready = s.Kind switch
            {
                Sequence.Until.Frame => frame >= s.WakeAt,
                Sequence.Until.Scaled => _rt.Clock.ScaledNow >= s.WakeAt,
                Sequence.Until.Real => _rt.Clock.RealNow >= s.WakeAt,
                Sequence.Until.Condition => s.Condition!(),
                _ => false,
            };
            if (ready) Advance(s);
        }
        Compact();
    }

    public void BeginPhysicsStep() => _physicsStep++;

    public void RunAfterPhysicsStep()
    {
        var count = _sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _sequences[i];
            if (s.IsRunning && s.Kind == Sequence.Until.Physics && s.WakeStep <= _physicsStep) Advance(s);
        }
    }

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var s = new Sequence(owner, routine);
        _sequences.Add(s);
        Advance(s);
        return s;
    }

    public void Stop(Sequence s) => s.IsRunning = false;

    public void StopAll(Component owner)
    {
        foreach (var s in _sequences) if (s.Owner == owner) s.IsRunning = false;
    }

    void Advance(Sequence s)
    {
        while (s.IsRunning)
        {
            if (s.Owner.IsDestroyed) { s.IsRunning = false; return; }
            var top = s.Top;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                s.IsRunning = false;
                _rt.Fault(s.Owner, "sequence", e);
                return;
            }
            if (!s.IsRunning) return;
            if (!moved)
            {
                if (!s.Leave()) { s.IsRunning = false; return; }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested: s.Enter(nested); continue;
                case ScaledWait w: s.Kind = Sequence.Until.Scaled; s.WakeAt = _rt.Clock.ScaledNow + w.Duration; return;
                case RealWait w: s.Kind = Sequence.Until.Real; s.WakeAt = _rt.Clock.RealNow + w.Duration; return;
                case PhysicsWait: s.Kind = Sequence.Until.Physics; s.WakeStep = _physicsStep + 1; return;
                case ConditionWait w:
                    if (w.Condition()) continue;
                    s.Kind = Sequence.Until.Condition; s.Condition = w.Condition; return;
                default:
                    // between frames the count already names the coming frame
                    s.Kind = Sequence.Until.Frame; s.WakeAt = _rt.Clock.FrameCount + (_rt.InFrame ? 1 : 0); return;
            }
        }
    }

    void Compact() => _sequences.RemoveAll(static s => !s.IsRunning);

    public int RunningCount => _sequences.Count;
}
