using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Services;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Tweens;

/// <summary>
/// One running tween, pooled by its engine: it waits out its delay, takes its start value from the target when
/// it begins, and writes the eased value every frame until its duration is over. A new generation on every
/// retirement makes the handles of a finished or recycled tween stale.
/// </summary>
internal sealed class Tween : IRecyclable
{
    // Sixty frames of 1/60 s must finish a one-second tween despite float rounding.
    private const double Tolerance = 1e-6;

    private Vector3 _from;
    private Vector3 _to;
    private float _endAngle;
    private AdditiveOffset _offset;
    private ShakePath _shake;
    private float _duration;
    private float _delay;
    private double _elapsed;
    private bool _begun;
    private bool _ended;

    public Tween(TweenEngine engine) => Engine = engine;

    public TweenEngine Engine { get; }

    public int Generation { get; private set; }

    public bool Alive { get; private set; }

    public TweenKind Kind { get; private set; }

    public Transform? Transform { get; private set; }

    public IFadeable? Fadeable { get; private set; }

    public Ease Ease { get; set; }

    public Action? Completed { get; set; }

    /// <summary>The object whose destruction ends this tween silently; none for a fade of something outside the scene.</summary>
    public SceneObject? Owner { get; private set; }

    /// <summary>What it drives: the transform, or the faded thing.</summary>
    public object? Target => (object?)Transform ?? Fadeable;

    /// <summary>The tweens started on the same target just before and after this one, while it is live.</summary>
    public Tween? PreviousOnTarget { get; set; }

    public Tween? NextOnTarget { get; set; }

    public void Drive(TweenKind kind, Transform target, Vector3 to)
    {
        Reset(kind, target.SceneObject);
        Transform = target;
        _to = to;
    }

    public void DriveRotation(Transform target, float zDegrees)
    {
        Reset(TweenKind.RotateTo, target.SceneObject);
        Transform = target;
        _endAngle = zDegrees;
    }

    public void DriveShake(Transform target, GameRandom random, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        Reset(TweenKind.Shake, target.SceneObject);
        Transform = target;
        _shake.Begin(random, duration, strength, vibrato, randomness, fadeOut);
    }

    public void DriveFade(IFadeable target, SceneObject? owner, float alpha)
    {
        Reset(TweenKind.Fade, owner);
        Fadeable = target;
        _to = new Vector3(alpha, 0f, 0f);
    }

    /// <summary>Sets the duration; a duration of zero or less writes the end value here and now.</summary>
    public void Launch(float duration)
    {
        _duration = duration;
        if (duration <= 0f)
        {
            Finish();
        }
    }

    /// <summary>A delay only holds back a tween that has not begun.</summary>
    public void SetDelay(float seconds)
    {
        if (!_begun)
        {
            _delay = Math.Max(0f, seconds);
        }
    }

    /// <summary>Moves on by a frame of game time; true once the tween has reached its end.</summary>
    public bool Advance(float dt)
    {
        _elapsed += dt;
        if (_ended)
        {
            return true;
        }

        var running = _elapsed - _delay;
        if (running + Tolerance < 0)
        {
            return false;
        }

        if (running + Tolerance >= _duration)
        {
            Finish();
            return true;
        }

        Begin();
        Write(Math.Clamp((float)(running / _duration), 0f, 1f), end: false);
        return false;
    }

    /// <summary>Jumps to the end value (once).</summary>
    public void Finish()
    {
        if (_ended)
        {
            return;
        }

        Begin();
        Write(1f, end: true);
        _ended = true;
    }

    public void Retire()
    {
        Alive = false;
        Generation++;
    }

    bool IRecyclable.InUse => Alive;

    void IRecyclable.Recycle() => Clear();

    /// <summary>Drops every reference before the tween goes back to the pool.</summary>
    public void Clear()
    {
        Transform = null;
        Fadeable = null;
        Owner = null;
        Completed = null;
        _shake.Clear();
    }

    private void Reset(TweenKind kind, SceneObject? owner)
    {
        Kind = kind;
        Owner = owner;
        Alive = true;
        Ease = Ease.OutQuad;
        _delay = 0f;
        _elapsed = 0;
        _begun = false;
        _ended = false;
    }

    private void Begin()
    {
        if (_begun)
        {
            return;
        }

        _begun = true;
        var t = Transform;
        switch (Kind)
        {
            case TweenKind.MoveTo:
                _from = t!.Position;
                break;
            case TweenKind.LocalMoveTo:
                _from = t!.LocalPosition;
                break;
            case TweenKind.ScaleTo:
                _from = t!.LocalScale;
                break;
            case TweenKind.MoveBy:
                _offset.Begin(t!.Position);
                break;
            case TweenKind.Shake:
                _offset.Begin(t!.LocalPosition);
                break;
            case TweenKind.RotateTo:
                _from.X = t!.Rotation;
                _to.X = _from.X + ShortestTurn(_from.X, _endAngle);
                break;
            case TweenKind.Fade:
                _from.X = Fadeable!.Alpha;
                break;
        }
    }

    private void Write(float progress, bool end)
    {
        var e = end ? 1f : Easing.Evaluate(Ease, progress);
        var t = Transform;
        switch (Kind)
        {
            case TweenKind.MoveTo:
                t!.Position = end ? _to : Vector3.Lerp(_from, _to, e);
                break;
            case TweenKind.LocalMoveTo:
                t!.LocalPosition = end ? _to : Vector3.Lerp(_from, _to, e);
                break;
            case TweenKind.ScaleTo:
                t!.LocalScale = end ? _to : Vector3.Lerp(_from, _to, e);
                break;
            case TweenKind.MoveBy:
                t!.Position = _offset.Apply(t.Position, end ? _to : _to * e);
                break;
            case TweenKind.Shake:
                t!.LocalPosition = _offset.Apply(t.LocalPosition, end ? Vector3.Zero : _shake.OffsetAt(progress, Ease));
                break;
            case TweenKind.RotateTo:
                t!.Rotation = end ? _endAngle : _from.X + ((_to.X - _from.X) * e);
                break;
            case TweenKind.Fade:
                Fadeable!.Alpha = end ? _to.X : _from.X + ((_to.X - _from.X) * e);
                break;
        }
    }

    /// <summary>The turn from one angle to another the shorter way, in (-180, 180]; a half turn goes counter-clockwise.</summary>
    private static float ShortestTurn(float from, float to)
    {
        var turn = (to - from) % 360f;
        if (turn > 180f)
        {
            turn -= 360f;
        }
        else if (turn <= -180f)
        {
            turn += 360f;
        }

        return turn;
    }
}
