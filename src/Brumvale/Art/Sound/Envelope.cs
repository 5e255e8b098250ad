namespace Brumvale.Art.Sound;

/// <summary>
/// Attack, decay to a sustain level, and a release after the note's length, in seconds. Every stage is a
/// straight ramp, so a note starts and ends at zero.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked note: quick rise, falling away to nothing over its decay.</summary>
    public static Envelope Pluck(float decay) => new(0.003f, decay, 0f, 0.01f);

    /// <summary>A held note with soft edges.</summary>
    public static Envelope Held(float sustain = 0.8f) => new(0.006f, 0.08f, sustain, 0.03f);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="length"/> seconds.</summary>
    public float Level(float t, float length)
    {
        if (t < 0f)
        {
            return 0f;
        }

        var held = Shape(MathF.Min(t, length));
        if (t <= length)
        {
            return held;
        }

        return Release <= 0f ? 0f : MathF.Max(0f, held * (1f - (t - length) / Release));
    }

    /// <summary>Seconds from the note's start until it is silent.</summary>
    public float Span(float length) => length + Release;

    private float Shape(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        t -= Attack;
        return t < Decay ? 1f + (Sustain - 1f) * (t / Decay) : Sustain;
    }
}
