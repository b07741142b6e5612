using System.Collections;

namespace KnuckleLane.Engine;

/// <summary>
/// A running timed sequence, as returned by <see cref="Component.StartSequence"/>. The scheduler reuses a sequence's
/// run once it has ended, so a handle kept past the end stops nothing and reports nothing of the next one.
/// </summary>
public readonly struct Sequence
{
    readonly SequenceRun? _run;
    readonly int _generation;

    internal Sequence(SequenceRun run) { _run = run; _generation = run.Generation; }

    /// <summary>The run, while it still carries this sequence.</summary>
    internal SequenceRun? Run => _run != null && _run.Generation == _generation ? _run : null;

    public bool IsRunning => Run is { IsRunning: true };
}

/// <summary>What a sequence is made of while it runs; taken again by a later sequence once this one has ended.</summary>
internal sealed class SequenceRun
{
    internal enum Until { Frame, Scaled, Real, Physics, Condition }

    internal Component Owner = null!;
    /// <summary>The routine running now; the ones it was started from wait under it.</summary>
    internal IEnumerator Top = null!;
    readonly Stack<IEnumerator> _outer = new();
    internal Until Kind;
    internal double WakeAt;
    internal long WakeStep;
    internal Func<bool>? Condition;
    internal bool IsRunning;
    /// <summary>Counts the sequences this run has carried, so a handle can tell its own from a later one.</summary>
    internal int Generation;

    internal void Begin(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Top = routine;
        IsRunning = true;
    }

    internal void Enter(IEnumerator nested)
    {
        _outer.Push(Top);
        Top = nested;
    }

    /// <summary>Back to the routine the finished one was started from; false when none is left.</summary>
    internal bool Leave()
    {
        if (_outer.Count == 0) return false;
        LetGo(Top);
        Top = _outer.Pop();
        return true;
    }

    /// <summary>The sequence has ended: its routines are let go and the run is ready for another.</summary>
    internal void Release()
    {
        LetGo(Top);
        while (_outer.Count > 0) LetGo(_outer.Pop());
        Owner = null!;
        Top = null!;
        Condition = null;
        Generation++;
    }

    // a reusable routine goes back to its free list here; an iterator method's has nothing left to do
    static void LetGo(IEnumerator routine) => (routine as IDisposable)?.Dispose();
}

/// <summary>
/// Calls scheduled by name after a delay, and timed sequences; both on one thread, in a fixed order. Delays and
/// scaled waits count the owner's own time, so a held owner's wait out its hold; a held owner's sequences stand still.
/// </summary>
internal sealed class Scheduler
{
    readonly record struct Call(Component Owner, string Method, double Due, long Order);

    readonly Runtime _rt;
    readonly List<Call> _calls = new();
    readonly List<Call> _due = new();
    readonly List<SequenceRun> _sequences = new();
    readonly Stack<SequenceRun> _free = new();
    long _order;
    long _physicsStep;

    public Scheduler(Runtime rt) => _rt = rt;

    public void Schedule(Component owner, string method, float delay)
    {
        if (!MessageTable.Has(owner.GetType(), method))
        {
            _rt.Missed.Record(DeliveryKind.ScheduledCall, method, owner.GameObject);
            _rt.Log.Error($"scheduled call \"{method}\" has no method on {owner.GetType().Name}", owner.GameObject);
            return;
        }
        _calls.Add(new Call(owner, method, OwnNow(owner) + Math.Max(0f, delay), _order++));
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

    double OwnNow(Component owner) => _rt.Clock.ScaledNow - _rt.Holds.HeldTime(owner.GameObject);

    /// <summary>Due scheduled calls, earliest first on the scene's clock, then the sequences whose wait is over.</summary>
    public void RunDue()
    {
        var now = _rt.Clock.ScaledNow;
        _due.Clear();
        for (var i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            var held = _rt.Holds.HeldTime(c.Owner.GameObject);
            if (c.Due + held > now) continue;
            _due.Add(c with { Due = c.Due + held });
            _calls.RemoveAt(i--);
        }
        if (_due.Count > 1) _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var call in _due)
            if (!call.Owner.IsDestroyed) MessageTable.Invoke(call.Owner, call.Method, null, false);
        _due.Clear();

        var frame = _rt.Clock.FrameCount;
        var count = _sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _sequences[i];
            if (!s.IsRunning || _rt.Holds.IsHeld(s.Owner.GameObject)) continue;
            var ready = s.Kind switch
            {
                SequenceRun.Until.Frame => frame >= s.WakeAt,
                SequenceRun.Until.Scaled => OwnNow(s.Owner) >= s.WakeAt,
                SequenceRun.Until.Real => _rt.Clock.RealNow >= s.WakeAt,
                SequenceRun.Until.Condition => s.Condition!(),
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
            if (s.IsRunning && s.Kind == SequenceRun.Until.Physics && s.WakeStep <= _physicsStep && !_rt.Holds.IsHeld(s.Owner.GameObject)) Advance(s);
        }
    }

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var s = _free.Count > 0 ? _free.Pop() : new SequenceRun();
        s.Begin(owner, routine);
        _sequences.Add(s);
        var handle = new Sequence(s);
        Advance(s);
        return handle;
    }

    public void Stop(Sequence handle)
    {
        if (handle.Run is { } s) s.IsRunning = false;
    }

    public void StopAll(Component owner)
    {
        foreach (var s in _sequences) if (s.Owner == owner) s.IsRunning = false;
    }

    void Advance(SequenceRun s)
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
                case ScaledWait w: s.Kind = SequenceRun.Until.Scaled; s.WakeAt = OwnNow(s.Owner) + w.Duration; return;
                case RealWait w: s.Kind = SequenceRun.Until.Real; s.WakeAt = _rt.Clock.RealNow + w.Duration; return;
                case PhysicsWait: s.Kind = SequenceRun.Until.Physics; s.WakeStep = _physicsStep + 1; return;
                case ConditionWait w:
                    if (w.Condition()) continue;
                    s.Kind = SequenceRun.Until.Condition; s.Condition = w.Condition; return;
                default:
                    // between frames the count already names the coming frame
                    s.Kind = SequenceRun.Until.Frame; s.WakeAt = _rt.Clock.FrameCount + (_rt.InFrame ? 1 : 0); return;
            }
        }
    }

    /// <summary>Ended sequences leave the list, in order, and their runs wait to be taken again.</summary>
    void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _sequences.Count; i++)
        {
            var s = _sequences[i];
            if (s.IsRunning) { _sequences[kept++] = s; continue; }
            s.Release();
            _free.Push(s);
        }
        _sequences.RemoveRange(kept, _sequences.Count - kept);
    }

    public int RunningCount => _sequences.Count;
}
