namespace Brumvale.Engine.Tweens;

/// <summary>
/// A handle on a started tween, for chaining its settings. It carries the tween's generation, so once the
/// tween has finished, been killed or been recycled for another, the handle does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _generation;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _generation = tween.Generation;
    }

    public bool IsActive => _tween is not null && _tween.Generation == _generation;

    public TweenHandle SetEase(Ease ease)
    {
        if (IsActive)
        {
            _tween!.Ease = ease;
        }

        return this;
    }

    /// <summary>Game seconds before the tween begins; it takes its start value when the delay is over.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (IsActive)
        {
            _tween!.SetDelay(seconds);
        }

        return this;
    }

    /// <summary>Runs once when the tween reaches its end (or is killed with completion); replaces an earlier callback.</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (IsActive)
        {
            _tween!.Completed = callback;
        }

        return this;
    }

    public void Kill(bool complete = false)
    {
        if (IsActive)
        {
            _tween!.Engine.Kill(_tween, complete);
        }
    }
}
