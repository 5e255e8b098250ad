namespace Brumvale.Art.Sound;

/// <summary>Finishing touches on a rendered buffer: level, filtering and click-free edges.</summary>
internal static class Mixer
{
    public static float[] Silence(float seconds) => new float[(int)MathF.Round(seconds * SoundBank.SampleRate)];

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        var loudest = 0f;
        foreach (var sample in buffer)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        if (loudest > 0f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= gain;
            }
        }

        return buffer;
    }

    /// <summary>A gentle one-pole low-pass, to round off noise into a rumble.</summary>
    public static float[] LowPass(float[] buffer, float cutoff)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * cutoff / SoundBank.SampleRate);
        var state = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            state += a * (buffer[i] - state);
            buffer[i] = state;
        }

        return buffer;
    }

    /// <summary>Short linear fades at both ends, so an effect starts and stops at zero without a click.</summary>
    public static float[] Seal(float[] buffer, float fadeIn = 0.002f, float fadeOut = 0.006f)
    {
        var inCount = Math.Min(buffer.Length, (int)(fadeIn * SoundBank.SampleRate));
        var outCount = Math.Min(buffer.Length, (int)(fadeOut * SoundBank.SampleRate));
        for (var i = 0; i < inCount; i++)
        {
            buffer[i] *= i / (float)inCount;
        }

        for (var i = 0; i < outCount; i++)
        {
            buffer[buffer.Length - 1 - i] *= i / (float)outCount;
        }

        return buffer;
    }
}
