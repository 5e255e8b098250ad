using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Tweens;

/// <summary>
/// The scene's tweens, advanced once per frame in game time (so they also run while the game holds its own
/// pause flag). Tweens are pooled: once the pool is warm, starting and finishing one takes nothing from the heap.
/// A duration of zero or less writes the end value inside the starting call; its completion runs in the next
/// tween pass. A tween whose target's object is destroyed ends silently, without its completion.
/// </summary>
public sealed class TweenEngine
{
    private readonly List<Tween> _active = [];
    private readonly Stack<Tween> _pool = new();
    private readonly TweenIndex _byTarget = new();

    // The tweens being killed, a stretch per kill call: a completion may kill others while the outer call runs.
    private readonly List<Tween> _killing = [];
    private int _created;

    internal TweenEngine(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public int ActiveCount { get; private set; }

    /// <summary>Moves to a world position.</summary>
    public TweenHandle MoveTo(Transform target, Vector3 worldPosition, float duration)
        => Drive(TweenKind.MoveTo, target, worldPosition, duration);

    public TweenHandle LocalMoveTo(Transform target, Vector3 localPosition, float duration)
        => Drive(TweenKind.LocalMoveTo, target, localPosition, duration);

    /// <summary>Moves by a world delta, on top of whatever else moves the target: relative moves add up.</summary>
    public TweenHandle MoveBy(Transform target, Vector3 delta, float duration)
        => Drive(TweenKind.MoveBy, target, delta, duration);

    public TweenHandle ScaleTo(Transform target, Vector3 scale, float duration)
        => Drive(TweenKind.ScaleTo, target, scale, duration);

    /// <summary>Turns to a world angle about z, the shorter way round; it ends on exactly the angle asked for.</summary>
    public TweenHandle RotateTo(Transform target, float zDegrees, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (RentFor(target.SceneObject) is not { } tween)
        {
            return default;
        }

        tween.DriveRotation(target, zDegrees);
        return Launch(tween, duration);
    }

    /// <summary>
    /// Shakes the local position (canvas units for an interface element) as an offset added on top of other
    /// moves: strength is the largest distance from the origin, vibrato the segments per second, randomness the
    /// most degrees a segment's direction strays from straight back (0 keeps it on one line). It ends where it began.
    /// </summary>
    public TweenHandle ShakePosition(Transform target, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (RentFor(target.SceneObject) is not { } tween)
        {
            return default;
        }

        tween.DriveShake(target, Scene.Random, duration, strength, vibrato, randomness, fadeOut);
        return Launch(tween, duration);
    }

    /// <summary>Fades the alpha of anything with a colour; a duration of 0 sets it at once.</summary>
    public TweenHandle FadeTo(IFadeable target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var owner = (target as Component)?.SceneObject;
        if (RentFor(owner) is not { } tween)
        {
            return default;
        }

        tween.DriveFade(target, owner, alpha);
        return Launch(tween, duration);
    }

    /// <summary>Ends every tween on this transform (fades excepted); with completion they jump to their end and call back.</summary>
    public int Kill(Transform target, bool complete = false) => KillOn(target, complete);

    /// <summary>Ends every fade of this target; with completion they jump to their end and call back.</summary>
    public int Kill(IFadeable target, bool complete = false) => KillOn(target, complete);

    /// <summary>Ends every tween where it is, without completions.</summary>
    public int KillAll()
    {
        var killed = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.Alive)
            {
                Retire(tween);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Pre-allocates room for this many simultaneous tweens, so that starting them later takes nothing from the heap.</summary>
    public void SetCapacity(int tweens)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        _active.Capacity = Math.Max(_active.Capacity, tweens);
        _killing.Capacity = Math.Max(_killing.Capacity, tweens);
        _byTarget.EnsureCapacity(tweens);
        while (_created < tweens)
        {
            _pool.Push(new Tween(this));
            _created++;
        }
    }

    /// <summary>Ends, silently, every tween of an object being destroyed: on its transform and on its fading components.</summary>
    internal void EndAllOn(SceneObject obj)
    {
        KillOn(obj.Transform, complete: false);
        foreach (var component in obj.ComponentsInternal)
        {
            if (component is IFadeable)
            {
                KillOn(component, complete: false);
            }
        }
    }

    internal void Kill(Tween tween, bool complete)
    {
        Retire(tween);
        if (complete && tween.Owner is not { IsDestroyed: true })
        {
            tween.Finish();
            tween.Completed?.Invoke();
        }
    }

    /// <summary>
    /// The frame's tween pass. Tweens started before it move by the whole frame; those started by a completion
    /// during it wait for the next pass.
    /// </summary>
    internal void Update(float dt)
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (!tween.Alive)
            {
                continue;
            }

            if (tween.Advance(dt))
            {
                Retire(tween);
                tween.Completed?.Invoke();
            }
        }

        Compact();
    }

    private int KillOn(object target, bool complete)
    {
        var start = _killing.Count;
        _byTarget.CollectOn(target, _killing);
        var killed = 0;
        var end = _killing.Count;
        for (var i = start; i < end; i++)
        {
            var tween = _killing[i];
            if (tween.Alive)
            {
                Kill(tween, complete);
                killed++;
            }
        }

        _killing.RemoveRange(start, end - start);
        return killed;
    }

    private TweenHandle Drive(TweenKind kind, Transform target, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (RentFor(target.SceneObject) is not { } tween)
        {
            return default;
        }

        tween.Drive(kind, target, to);
        return Launch(tween, duration);
    }

    /// <summary>A pooled tween, or none when the target is already destroyed.</summary>
    private Tween? RentFor(SceneObject? owner)
    {
        if (owner is { IsDestroyed: true })
        {
            return null;
        }

        if (_pool.Count > 0)
        {
            return _pool.Pop();
        }

        _created++;
        return new Tween(this);
    }

    private TweenHandle Launch(Tween tween, float duration)
    {
        _active.Add(tween);
        _byTarget.Add(tween);
        ActiveCount++;
        var handle = new TweenHandle(tween);
        tween.Launch(duration);
        return handle;
    }

    private void Retire(Tween tween)
    {
        if (tween.Alive)
        {
            _byTarget.Remove(tween);
        }

        tween.Retire();
        ActiveCount--;
    }

    private void Compact() => Recycling.Sweep(_active, _pool);
}
