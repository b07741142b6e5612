using System.Collections;

namespace KnuckleLane.Engine;

/// <summary>
/// A timed sequence's routine written as a reusable object instead of an iterator method, for routines started on
/// every blow: one is taken from its kind's free list when started and goes back when its sequence lets go of it, so
/// once the game has warmed up starting one makes nothing new. <see cref="MoveNext"/> goes from step to step, as an
/// iterator's body goes from one yield to the next.
/// </summary>
public abstract class Routine<TSelf> : IEnumerator, IDisposable where TSelf : Routine<TSelf>, new()
{
    // each thread that runs a game keeps its own list, so no two games share one
    [ThreadStatic] static Stack<TSelf>? _free;

    bool _taken;

    /// <summary>Where the routine stands: 0 before its first move.</summary>
    protected int Step { get; private set; }

    public object? Current { get; private set; }

    /// <summary>A routine at its first step, one let go of before when there is one.</summary>
    protected static TSelf Take()
    {
        var r = _free is { Count: > 0 } free ? free.Pop() : new TSelf();
        r._taken = true;
        r.Step = 0;
        r.Current = null;
        return r;
    }

    public abstract bool MoveNext();

    /// <summary>Yields <paramref name="wait"/> (null waits one frame) and goes on at step <paramref name="next"/>.</summary>
    protected bool Then(int next, object? wait)
    {
        Step = next;
        Current = wait;
        return true;
    }

    /// <summary>The routine's end.</summary>
    protected bool End()
    {
        Step = -1;
        Current = null;
        return false;
    }

    /// <summary>Drops what the routine held, so one waiting on the free list keeps nothing alive.</summary>
    protected abstract void Clear();

    public void Dispose()
    {
        if (!_taken) return;
        _taken = false;
        Clear();
        (_free ??= new Stack<TSelf>()).Push((TSelf)this);
    }

    void IEnumerator.Reset() => throw new NotSupportedException();
}

/// <summary>A reusable routine that works on one owner, named when the routine is taken.</summary>
public abstract class Routine<TSelf, TOwner> : Routine<TSelf>
    where TSelf : Routine<TSelf, TOwner>, new()
    where TOwner : class
{
    protected TOwner Owner { get; private set; } = null!;

    public static TSelf For(TOwner owner)
    {
        var r = Take();
        r.Owner = owner;
        return r;
    }

    protected sealed override void Clear()
    {
        Owner = null!;
        Forget();
    }

    /// <summary>Drops, or sets back, whatever else the routine kept for its run.</summary>
    protected virtual void Forget() { }
}
