using Brumvale.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>A looping voice on its own music stream, refilled once a frame by the device.</summary>
internal sealed class RaylibAudioLoopVoice : AudioVoice
{
    private readonly RaylibAudioDevice _device;
    private readonly Music _music;

    public RaylibAudioLoopVoice(RaylibAudioDevice device, AudioLevels levels, AudioClip clip, RaylibAudioClip uploaded)
        : base(levels, clip, loop: true)
    {
        _device = device;
        _music = uploaded.LoadLoop();
    }

    /// <summary>Tops up the stream's buffers; a paused or stopped stream takes nothing.</summary>
    public void Pump() => UpdateMusicStream(_music);

    private protected override bool IsSounding() => IsMusicStreamPlaying(_music);

    private protected override void OnPlay()
    {
        // A stream only restarts from the top after a stop; filling it now spares a frame of silence.
        StopMusicStream(_music);
        PlayMusicStream(_music);
        UpdateMusicStream(_music);
    }

    private protected override void OnPause() => PauseMusicStream(_music);

    private protected override void OnResume() => ResumeMusicStream(_music);

    private protected override void OnStop() => StopMusicStream(_music);

    private protected override void OnVolume(float output) => SetMusicVolume(_music, output);

    private protected override void OnPitch(float pitch) => SetMusicPitch(_music, pitch);

    private protected override void OnRelease()
    {
        StopMusicStream(_music);
        UnloadMusicStream(_music);
        _device.Forget(this);
    }
}
