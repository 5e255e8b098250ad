namespace Brumvale.Art.Sound;

/// <summary>
/// One sample of a wave. Tones render through these structs so the compiler builds one tight loop per wave
/// instead of choosing the wave again at every sample.
/// </summary>
internal interface IWave
{
    float At(double phase, double step, double frequency);
}

internal readonly struct PulseWave(double duty) : IWave
{
    public float At(double phase, double step, double frequency) => Oscillator.Pulse(phase, duty, step);
}

internal readonly struct TriangleWave : IWave
{
    public float At(double phase, double step, double frequency) => Oscillator.Triangle(phase);
}

internal readonly struct SawWave : IWave
{
    public float At(double phase, double step, double frequency) => Oscillator.Saw(phase, step);
}

internal readonly struct SineWave : IWave
{
    public float At(double phase, double step, double frequency) => Oscillator.Sine(phase);
}

/// <summary>For noise the "frequency" is how many new levels it draws a second.</summary>
internal readonly struct NoiseWave(Noise noise) : IWave
{
    public float At(double phase, double step, double frequency) => noise.Next(frequency);
}
