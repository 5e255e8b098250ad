using System.Collections;

namespace Brumvale.Engine.Timing;

/// <summary>
/// A routine written as a small state machine, handed out by a <see cref="RoutinePool{T}"/> and returned to it
/// when the routine ends or is stopped, so a routine the game starts again and again allocates nothing.
/// </summary>
public abstract class ReusableRoutine : IEnumerator<Wait>
{
    private Action<ReusableRoutine>? _release;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>Which step comes next; 0 when the routine is started.</summary>
    protected int State { get; set; }

    public bool MoveNext()
    {
        if (!Step(out var wait))
        {
            return false;
        }

        Current = wait;
        return true;
    }

    /// <summary>Runs the routine up to its next wait; false when it has ended.</summary>
    protected abstract bool Step(out Wait wait);

    public void Reset() => State = 0;

    /// <summary>The scheduler disposes a routine that ended or was stopped: it goes back to its pool.</summary>
    public void Dispose()
    {
        var release = _release;
        _release = null;
        release?.Invoke(this);
        GC.SuppressFinalize(this);
    }

    internal void Lend(Action<ReusableRoutine> release)
    {
        State = 0;
        _release = release;
    }
}

/// <summary>Hands out reusable routines of one kind; it grows to as many as ever run at once, then allocates no more.</summary>
public sealed class RoutinePool<T>
    where T : ReusableRoutine, new()
{
    private readonly Stack<T> _free = new();
    private readonly Action<ReusableRoutine> _release;

    /// <summary>Makes the first few up front, so the first times they run at once take nothing from the heap either.</summary>
    public RoutinePool(int reserve = 0)
    {
        _release = routine => _free.Push((T)routine);
        for (var i = 0; i < reserve; i++)
        {
            _free.Push(new T());
        }
    }

    /// <summary>A routine ready to start; set its parameters, then start it.</summary>
    public T Rent()
    {
        var routine = _free.Count > 0 ? _free.Pop() : new T();
        routine.Lend(_release);
        return routine;
    }
}
