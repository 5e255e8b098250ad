using Brumvale.Engine.Audio;
using Brumvale.Engine.Scenes;

namespace Brumvale.Game.Craft;

/// <summary>
/// Bends the engine hum towards the pitch and volume the craft asks for over about 80 ms, so a press or a
/// release sweeps the hum up or down instead of jumping. Silence (the sound switched off) is at once.
/// </summary>
public sealed class EngineGlide : Component
{
    public const float GlideSeconds = 0.08f;

    public AudioSource engine = null!;

    private float _targetPitch = 1;
    private float _targetVolume;
    private float _pitchRate;
    private float _volumeRate;
    private bool _aimed;

    public void GlideTo(float pitch, float volume)
    {
        if (!_aimed)
        {
            _aimed = true;
            _targetVolume = engine.Volume;
        }

        if (pitch != _targetPitch)
        {
            _targetPitch = pitch;
            _pitchRate = MathF.Abs(pitch - engine.Pitch) / GlideSeconds;
        }

        if (volume != _targetVolume)
        {
            _targetVolume = volume;
            _volumeRate = MathF.Abs(volume - engine.Volume) / GlideSeconds;
        }

        if (volume == 0)
        {
            engine.Volume = 0;
        }
    }

    protected override void OnFrame()
    {
        if (!_aimed)
        {
            return;
        }

        var dt = Scene.Time.FrameDelta;
        engine.Pitch = Toward(engine.Pitch, _targetPitch, _pitchRate * dt);
        engine.Volume = Toward(engine.Volume, _targetVolume, _volumeRate * dt);
    }

    private static float Toward(float from, float to, float step)
        => MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);
}
