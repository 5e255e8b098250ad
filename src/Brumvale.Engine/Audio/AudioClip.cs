namespace Brumvale.Engine.Audio;

/// <summary>
/// A sound our code synthesized: mono samples between -1 and 1 at a sample rate.
/// The clip keeps the array it is given, so the generator must not change it afterwards.
/// </summary>
public sealed class AudioClip
{
    private readonly Task<float[]>? _synthesis;
    private float[]? _samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        _samples = Checked(samples, nameof(samples));
    }

    private AudioClip(string name, Task<float[]> synthesis, int sampleRate)
        : this(name, sampleRate) => _synthesis = synthesis;

    private AudioClip(string name, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Duration;

    public ReadOnlyMemory<float> Samples => Ready();

    /// <summary>The length in full precision, for keeping time against the game clock.</summary>
    internal double Duration => (double)Ready().Length / SampleRate;

    /// <summary>
    /// A clip whose samples are made on a worker thread from now on, so start-up need not wait for them;
    /// the first reader of its samples or length waits for the rest, and meets the synthesizer's failure if it failed.
    /// </summary>
    public static AudioClip Synthesize(string name, Func<float[]> synthesize, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(synthesize);
        return new AudioClip(name, Task.Run(synthesize), sampleRate);
    }

    public override string ToString() => Name;

    private static float[] Checked(float[] samples, string what)
    {
        if (samples.Length == 0)
        {
            throw new ArgumentException("A clip needs at least one sample.", what);
        }

        return samples;
    }

    private float[] Ready()
    {
        if (_samples is null)
        {
            var made = _synthesis!.GetAwaiter().GetResult() ?? throw new InvalidOperationException($"The sound {Name} was synthesized as nothing.");
            _samples = Checked(made, Name);
        }

        return _samples;
    }
}
