namespace Brumvale.Engine.Tweens;

/// <summary>How a tween spreads its change over its duration. A tween that sets none eases out (<see cref="OutQuad"/>).</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    OutQuint,

    /// <summary>Overshoots a little and settles back: the pop-in of a screen or a box.</summary>
    OutBack,
    OutBounce,
    OutElastic,
}
