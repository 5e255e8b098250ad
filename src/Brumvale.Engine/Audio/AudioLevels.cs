namespace Brumvale.Engine.Audio;

/// <summary>
/// A device's master, music and effects volumes. Every live voice is known here, so moving a slider
/// reaches the sounds already playing.
/// </summary>
internal sealed class AudioLevels
{
    private readonly List<AudioVoice> _voices = [];
    private float _master = 1f;
    private float _music = 1f;
    private float _effects = 1f;

    public float Master
    {
        get => _master;
        set => Set(ref _master, value);
    }

    public float Music
    {
        get => _music;
        set => Set(ref _music, value);
    }

    public float Effects
    {
        get => _effects;
        set => Set(ref _effects, value);
    }

    public float GainOf(AudioGroup group) => _master * (group == AudioGroup.Music ? _music : _effects);

    public void Add(AudioVoice voice) => _voices.Add(voice);

    public void Remove(AudioVoice voice) => _voices.Remove(voice);

    private void Set(ref float level, float value)
    {
        level = Math.Clamp(value, 0f, 1f);
        for (var i = 0; i < _voices.Count; i++)
        {
            _voices[i].ApplyLevels();
        }
    }
}
