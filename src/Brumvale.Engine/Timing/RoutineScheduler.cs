/*
 * Keeps started routines in one list and moves each along by pulling a Wait from its iterator,
 * which becomes the clock time and frame that hold it back. Start and Update both go through
 * Advance, where waits are recorded. Stopping or ending a routine only clears its Alive flag; the
 * sweep that closes Update disposes the iterator, bumps the generation and refills the pool, so
 * indexes hold while the pass walks the list. GameTime.BeginFrame has to raise the frame count
 * between passes, or nothing that has just waited resumes.
 */
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Timing;

/// <summary>
/// Runs the scene's timed routines. A routine's first step runs when it is started; after that it
/// resumes in the frame's routine pass, no earlier than the next frame, once its wait is over.
/// Routines are pooled: starting one allocates only its iterator.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// Seconds of slack for rounding: a routine due at 2.5 resumes at a clock of 2.4999999995
    /// instead of a frame later.
    /// </summary>
    private const double Tolerance = 1e-9;

    private readonly GameTime _time;
    private readonly Log _log;
    private readonly List<Routine> _active = [];
    private readonly Stack<Routine> _pool = new();

    internal RoutineScheduler(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>
    /// Finished routines stay listed until the sweep, so the list's length would count too many.
    /// </summary>
    public int Count
    {
        get
        {
            var alive = 0;
            for (var i = 0; i < _active.Count; i++)
            {
                if (_active[i].Alive)
                {
                    alive++;
                }
            }

            return alive;
        }
    }

    /// <summary>Pre-allocates routine slots so that starting routines later takes none from the heap.</summary>
    public void Reserve(int count)
    {
        while (_pool.Count < count)
        {
            _pool.Push(new Routine());
        }

        _active.Capacity = Math.Max(_active.Capacity, count);
    }

    internal RoutineHandle Start(Component owner, IEnumerator<Wait> steps, string name)
    {
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            _log.Error($"Routine {name} not started: {owner.SceneObject.Name} is inactive");
            // The iterator is disposed even when refused, so a reusable routine still gets back to
            // its pool.
            steps.Dispose();
            return default;
        }

        var routine = _pool.Count > 0 ? _pool.Pop() : new Routine();
        routine.Owner = owner;
        routine.Steps = steps;
        routine.Name = name;
        routine.Alive = true;
        var handle = new RoutineHandle(routine, routine.Generation);
        // Listed before its first step, so that a stop by owner or name made inside that step
        // finds it.
        _active.Add(routine);
        Advance(routine);
        return handle;
    }

    /// <summary>
    /// Only marks the routine, since a step may stop its own: disposing here would return a
    /// reusable one to its pool mid-step.
    /// </summary>
    internal void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning)
        {
            handle.Routine!.Alive = false;
        }
    }

    internal void StopByName(Component owner, string name)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var r = _active[i];
            if (r.Alive && ReferenceEquals(r.Owner, owner) && string.Equals(r.Name, name, StringComparison.Ordinal))
            {
                r.Alive = false;
            }
        }
    }

    internal void StopAllOf(Component owner)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var r = _active[i];
            if (r.Alive && ReferenceEquals(r.Owner, owner))
            {
                r.Alive = false;
            }
        }
    }

    internal void StopAllOn(SceneObject target)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var r = _active[i];
            if (r.Alive && ReferenceEquals(r.Owner!.SceneObject, target))
            {
                r.Alive = false;
            }
        }
    }

    /// <summary>The frame's routine pass: resume every routine whose wait is over.</summary>
    internal void Update()
    {
        // Routines started by a step land beyond this count; their first step has already run.
        var count = _active.Count;
        var frame = _time.FrameCount;
        var now = _time.Time;
        var realNow = _time.RealTime;
        for (var i = 0; i < count; i++)
        {
            var r = _active[i];
            if (!r.Alive || frame <= r.ReadyAfterFrame)
            {
                continue;
            }

            var due = r.Kind switch
            {
                WaitKind.GameSeconds => now + Tolerance >= r.ResumeAt,
                WaitKind.RealSeconds => realNow + Tolerance >= r.ResumeAt,
                _ => true,
            };
            if (due)
            {
                Advance(r);
            }
        }

        Compact();
    }

    private void Advance(Routine routine)
    {
        var more = routine.Steps!.MoveNext();

        // The step may have stopped its own routine, and then its result and wait no longer
        // matter.
        if (!routine.Alive)
        {
            return;
        }

        if (!more)
        {
            routine.Alive = false;
            return;
        }

        var wait = routine.Steps!.Current;
        routine.Kind = wait.Kind;
        // Even a zero-second wait yielded in frame 10 resumes in frame 11 at the earliest.
        routine.ReadyAfterFrame = _time.FrameCount;
        routine.ResumeAt = wait.Kind switch
        {
            WaitKind.GameSeconds => _time.Time + wait.Duration,
            WaitKind.RealSeconds => _time.RealTime + wait.Duration,
            _ => 0,
        };
    }

    private void Compact() => Recycling.Sweep(_active, _pool);
}
