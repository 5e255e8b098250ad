/*
 * Computes the blip's samples in memory: a tenth of a second, or 4410 samples at 44100 a second.
 */
using Brumvale.Engine.Audio;

namespace Brumvale.Demo;

/// <summary>The demo's one sound: a bright square-wave blip that falls away.</summary>
internal static class DemoSound
{
    public static AudioClip Blip()
    {
        const int rate = 44100;
        var samples = new float[rate / 10];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            var frequency = 880f + 660f * t * 10f;
            // Multiplying the rising frequency by t makes the heard pitch climb twice as fast as
            // frequency itself, from 880 to about 2200 Hz.
            var square = MathF.Sin(MathF.Tau * frequency * t) >= 0 ? 1f : -1f;
            var fade = 1f - (float)i / samples.Length;
            samples[i] = square * fade * fade * 0.3f;
        }

        return new AudioClip("blip", samples, rate);
    }
}
