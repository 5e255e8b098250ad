using Brumvale.Engine.Services;

namespace Brumvale.Art.Sound;

/// <summary>
/// Chip noise: a seeded random level held for a number of samples, so a longer hold sounds lower, the way
/// old sound chips tuned their noise channel.
/// </summary>
internal sealed class Noise
{
    private readonly GameRandom _random;
    private float _level;
    private double _held;

    public Noise(int seed) => _random = new GameRandom(seed);

    /// <param name="rate">New levels per second; 44,100 is white noise, a few thousand a low rumble.</param>
    public float Next(double rate)
    {
        _held += rate / SoundBank.SampleRate;
        if (_held >= 1.0)
        {
            _held -= Math.Floor(_held);
            _level = _random.Range(-1f, 1f);
        }

        return _level;
    }
}
