namespace Brumvale.Art.Sound;

/// <summary>The kit: a falling sine kick, a noise snare with a body, and a ticking hat.</summary>
internal static class Drums
{
    public static Tone Kick() => new(Wave.Sine, 150f, 42f, 0.14f, 0.6f, Envelope.Pluck(0.2f));

    public static Tone SnareNoise() => new(Wave.Noise, 30000f, 14000f, 0.12f, 0.45f, Envelope.Pluck(0.13f));

    public static Tone SnareBody() => new(Wave.Triangle, 210f, 150f, 0.06f, 0.35f, Envelope.Pluck(0.07f));

    public static Tone Hat(bool accent) => new(Wave.Noise, 44100f, 44100f, 0.02f, accent ? 0.16f : 0.09f, Envelope.Pluck(0.035f));
}
