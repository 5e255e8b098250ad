using System.Runtime.CompilerServices;

namespace Brumvale.Art.Sound;

/// <summary>
/// One sound event: a wave gliding from one pitch to another under an envelope, with optional vibrato.
/// Adding it into a buffer mixes it with what is there.
/// </summary>
internal sealed record Tone(Wave Wave, float From, float To, float Length, float Volume, Envelope Envelope)
{
    public float Duty { get; init; } = 0.25f;

    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Seconds before the vibrato sets in, so short notes stay clean.</summary>
    public float VibratoDelay { get; init; } = 0.15f;

    /// <summary>Adds the tone into the buffer from sample <paramref name="start"/>; samples past the end wrap round to the start when <paramref name="wrap"/> is set.</summary>
    public void AddTo(float[] buffer, int start, Noise? noise = null, bool wrap = false)
    {
        switch (Wave)
        {
            case Wave.Pulse:
                Render(new PulseWave(Duty), buffer, start, wrap);
                break;
            case Wave.Square:
                Render(new PulseWave(0.5), buffer, start, wrap);
                break;
            case Wave.Triangle:
                Render(default(TriangleWave), buffer, start, wrap);
                break;
            case Wave.Saw:
                Render(default(SawWave), buffer, start, wrap);
                break;
            case Wave.Sine:
                Render(default(SineWave), buffer, start, wrap);
                break;
            default:
                Render(new NoiseWave(noise ?? throw new ArgumentNullException(nameof(noise))), buffer, start, wrap);
                break;
        }
    }

    // Rendered once at start-up while the code is still cold: compile the loop fully at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Render<TWave>(TWave wave, float[] buffer, int start, bool wrap)
        where TWave : struct, IWave
    {
        const float rate = SoundBank.SampleRate;
        var glideSamples = Math.Max(1, (int)(Length * rate));
        var glideStep = From == To ? 1.0 : Math.Pow(To / (double)From, 1.0 / glideSamples);
        var vibratoFrom = VibratoDepth > 0f ? (int)(VibratoDelay * rate) : int.MaxValue;
        var frequency = (double)From;
        var phase = 0.0;

        // The envelope is straight between its corners, so each stretch is a ramp added up sample by sample.
        Span<float> corners = [0f, MathF.Min(Envelope.Attack, Length), MathF.Min(Envelope.Attack + Envelope.Decay, Length), Length, Envelope.Span(Length)];
        var i = 0;
        for (var c = 0; c + 1 < corners.Length; c++)
        {
            var end = (int)MathF.Ceiling(corners[c + 1] * rate);
            var level = Volume * Envelope.Level(i / rate, Length);
            var slope = end > i ? (Volume * Envelope.Level(end / rate, Length) - level) / (end - i) : 0f;
            for (; i < end; i++, level += slope)
            {
                var index = start + i;
                if (index >= buffer.Length)
                {
                    if (!wrap)
                    {
                        return;
                    }

                    index %= buffer.Length;
                }

                if (i < glideSamples)
                {
                    frequency *= glideStep;
                }

                var bent = frequency;
                if (i >= vibratoFrom)
                {
                    bent *= 1f + VibratoDepth * MathF.Sin(MathF.Tau * VibratoRate * ((i - vibratoFrom) / rate));
                }

                var step = bent / rate;
                phase += step;
                buffer[index] += level * wave.At(phase, step, bent);
            }
        }
    }
}
