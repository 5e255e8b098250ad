using System.Numerics;
using Brumvale.Engine.Maths;
using Brumvale.Engine.Services;

namespace Brumvale.Engine.Tweens;

/// <summary>
/// The zigzag of a position shake, drawn one segment at a time so that it needs no buffer: about
/// vibrato × duration segments, each heading to a point at the shake's strength (shrinking towards the end on a
/// fade-out) with the direction turned by 180° ± up to the randomness; the last segment returns to the origin.
/// </summary>
internal struct ShakePath
{
    private GameRandom? _random;
    private int _segments;
    private int _segment;
    private float _strength;
    private float _randomness;
    private bool _fadeOut;
    private float _angle;
    private Vector3 _from;
    private Vector3 _to;

    public void Begin(GameRandom random, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        _random = random;
        _segments = Math.Max(2, (int)(vibrato * duration));
        _strength = strength;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        _angle = random.Range(0f, 360f);
        _segment = 0;
        _from = Vector3.Zero;
        _to = PointOf(0);
    }

    /// <summary>The offset at this share of the shake; segments are eased one by one and only ever drawn forwards.</summary>
    public Vector3 OffsetAt(float progress, Ease ease)
    {
        var position = progress * _segments;
        var segment = Math.Min((int)position, _segments - 1);
        while (_segment < segment)
        {
            _segment++;
            _from = _to;
            _to = PointOf(_segment);
        }

        return Vector3.Lerp(_from, _to, Easing.Evaluate(ease, Math.Clamp(position - segment, 0f, 1f)));
    }

    public void Clear() => _random = null;

    private Vector3 PointOf(int segment)
    {
        if (segment == _segments - 1)
        {
            return Vector3.Zero;
        }

        if (segment > 0)
        {
            _angle = (_angle + 180f + _random!.Range(-_randomness, _randomness)) % 360f;
        }

        var length = _fadeOut ? _strength * (_segments - segment) / _segments : _strength;
        var (sin, cos) = SteadyMath.SinCos(_angle * (MathF.PI / 180f));
        return new Vector3(cos * length, sin * length, 0f);
    }
}
