/*
 * Turns a tween's progress into the share of its change to apply, by pure functions with no state.
 * Tween eases its whole run through Evaluate, and ShakePath each segment. Both clamp progress to
 * 0..1 first, because Evaluate does not.
 */
using Brumvale.Engine.Maths;

namespace Brumvale.Engine.Tweens;

/// <summary>The ease curves: each maps progress 0..1 to a share of the change, 0 at the start and 1 at the end.</summary>
internal static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>
    /// OutBack and OutElastic exceed 1 on the way, so clamping the result would flatten them;
    /// OutBack peaks near 1.1 at t = 0.58. Undefined values run linear.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (4f * Cube(1f - t)),
        Ease.InSine => 1f - SteadyMath.Cos(t * MathF.PI / 2f),
        Ease.OutSine => SteadyMath.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => (1f - SteadyMath.Cos(t * MathF.PI)) / 2f,
        Ease.OutQuint => 1f - (Cube(1f - t) * (1f - t) * (1f - t)),
        Ease.OutBack => 1f + ((BackOvershoot + 1f) * Cube(t - 1f)) + (BackOvershoot * (t - 1f) * (t - 1f)),
        Ease.OutBounce => Bounce(t),
        Ease.OutElastic => Elastic(t),
        _ => t,
    };

    private static float Cube(float x) => x * x * x;

    private static float Elastic(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        // Without the cut-off, t = 1 would give about 1.0005.
        return t >= 1f ? 1f : (SteadyMath.Exp2(-10f * t) * SteadyMath.Sin(((t * 10f) - 0.75f) * ElasticPeriod)) + 1f;
    }

    /// <summary>
    /// Four parabolas joined at height 1, which works because n = d²: at t = 1/d the first gives
    /// n/d² = 1.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Re-centres t on this arc's low point, 0.75; its edges lie 0.5/d away, adding 0.25.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
