using Brumvale.Engine.Audio;
using Brumvale.Engine.Timing;

namespace Brumvale.Bench.Soak;

/// <summary>The silent device, counting the voices the game makes and how many of them are still held.</summary>
internal sealed class CountingAudioDevice : IAudioDevice
{
    private readonly SilentAudioDevice _inner = new();
    private readonly List<AudioVoice> _voices = [];

    public float MasterVolume { get => _inner.MasterVolume; set => _inner.MasterVolume = value; }

    public float MusicVolume { get => _inner.MusicVolume; set => _inner.MusicVolume = value; }

    public float EffectsVolume { get => _inner.EffectsVolume; set => _inner.EffectsVolume = value; }

    public bool IsSilent => _inner.IsSilent;

    public long Created { get; private set; }

    public AudioVoice CreateVoice(AudioClip clip, bool loop, GameTime clock)
    {
        var voice = _inner.CreateVoice(clip, loop, clock);
        _voices.Add(voice);
        Created++;
        return voice;
    }

    /// <summary>Voices not released yet; released ones are forgotten here, so the count itself holds nothing.</summary>
    public int Live()
    {
        _voices.RemoveAll(static v => v.IsReleased);
        return _voices.Count;
    }

    public void Open() => _inner.Open();

    public void Update() => _inner.Update();

    public void Close() => _inner.Close();
}
