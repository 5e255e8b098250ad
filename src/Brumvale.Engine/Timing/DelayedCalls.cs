using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Timing;

/// <summary>
/// Calls of a component's own operation by name after some game seconds. Unlike routines they
/// still fire while the object is inactive, but never once it is destroyed.
/// </summary>
public sealed class DelayedCalls
{
    private const double Tolerance = 1e-9;

    private readonly GameTime _time;
    private readonly Log _log;
    private readonly List<Entry> _pending = [];
    private readonly Stack<Entry> _pool = new();

    internal DelayedCalls(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Pre-allocates room for this many pending calls, so that scheduling them later takes none from the heap.</summary>
    public void Reserve(int count)
    {
        while (_pool.Count < count)
        {
            _pool.Push(new Entry());
        }

        _pending.Capacity = Math.Max(_pending.Capacity, count);
    }

    internal void Schedule(Component owner, string name, float delay)
    {
        var operation = owner.TypeInfo.FindOperation(name);
        if (operation is null)
        {
            _log.Error($"{owner.GetType().Name} has no operation {name} to call later");
            return;
        }

        var entry = _pool.Count > 0 ? _pool.Pop() : new Entry();
        entry.Owner = owner;
        entry.Name = name;
        entry.Operation = operation;
        entry.Due = _time.Time + delay;
        entry.ScheduledFrame = _time.FrameCount;
        entry.Live = true;
        _pending.Add(entry);
    }

    internal void Cancel(Component owner, string name)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (e.Live && ReferenceEquals(e.Owner, owner) && string.Equals(e.Name, name, StringComparison.Ordinal))
            {
                e.Live = false;
            }
        }
    }

    internal void CancelAll(Component owner)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            if (ReferenceEquals(_pending[i].Owner, owner))
            {
                _pending[i].Live = false;
            }
        }
    }

    internal bool IsPending(Component owner, string name)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (e.Live && ReferenceEquals(e.Owner, owner) && string.Equals(e.Name, name, StringComparison.Ordinal)
                && !owner.SceneObject.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    internal void Update()
    {
        var count = _pending.Count;
        var now = _time.Time;
        var frame = _time.FrameCount;
        for (var i = 0; i < count; i++)
        {
            var e = _pending[i];
            // Not yet due comes first: it needs nothing but the entry, where the owner's object may be far off
            // in memory. A destroyed object's calls were cancelled when it was destroyed; any made since wait.
            if (!e.Live || frame <= e.ScheduledFrame || now + Tolerance < e.Due)
            {
                continue;
            }

            e.Live = false;
            if (e.Owner!.SceneObject.IsDestroyed)
            {
                continue;
            }

            e.Operation!(e.Owner);
        }

        Recycling.Sweep(_pending, _pool);
    }

    private sealed class Entry : IRecyclable
    {
        public Component? Owner;
        public string Name = string.Empty;
        public Action<Component>? Operation;
        public double Due;
        public long ScheduledFrame;
        public bool Live;

        public bool InUse => Live;

        public void Recycle()
        {
            Owner = null;
            Operation = null;
        }
    }
}
