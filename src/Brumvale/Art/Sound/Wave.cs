namespace Brumvale.Art.Sound;

/// <summary>Which oscillator a voice plays.</summary>
internal enum Wave
{
    Pulse,
    Square,
    Triangle,
    Saw,
    Sine,
    Noise,
}
