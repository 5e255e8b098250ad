namespace Brumvale.Engine.Audio;

/// <summary>
/// A sound our code synthesized: mono samples between -1 and 1 at a sample rate.
/// The clip keeps the array it is given, so the generator must not change it afterwards.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (samples.Length == 0)
        {
            throw new ArgumentException("A clip needs at least one sample.", nameof(samples));
        }

        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Duration = (double)samples.Length / sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Duration;

    public ReadOnlyMemory<float> Samples => _samples;

    /// <summary>The length in full precision, for keeping time against the game clock.</summary>
    internal double Duration { get; }

    public override string ToString() => Name;
}
