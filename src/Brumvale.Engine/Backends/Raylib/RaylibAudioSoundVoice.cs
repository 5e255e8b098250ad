/*
 * Turns the base voice's hooks into Raylib calls on one alias, which shares the clip's samples but
 * keeps its own playback state, volume and pitch, so voices of one clip can overlap.
 */
using Brumvale.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>A one-shot on its own alias of the clip's sound; the mixer marks it stopped when it runs out.</summary>
internal sealed class RaylibAudioSoundVoice : AudioVoice
{
    private readonly RaylibAudioDevice _device;
    private readonly Sound _alias;

    public RaylibAudioSoundVoice(RaylibAudioDevice device, AudioLevels levels, AudioClip clip, RaylibAudioClip uploaded)
        : base(levels, clip, loop: false)
    {
        _device = device;
        _alias = uploaded.LoadAlias();
    }

    /// <summary>
    /// Raylib also answers false for a paused sound, so false alone does not mean the clip ran out.
    /// </summary>
    private protected override bool IsSounding() => IsSoundPlaying(_alias);

    private protected override void OnPlay() => PlaySound(_alias);

    private protected override void OnPause() => PauseSound(_alias);

    private protected override void OnResume() => ResumeSound(_alias);

    private protected override void OnStop() => StopSound(_alias);

    private protected override void OnVolume(float output) => SetSoundVolume(_alias, output);

    private protected override void OnPitch(float pitch) => SetSoundPitch(_alias, pitch);

    private protected override void OnRelease()
    {
        StopSound(_alias);
        // Frees only the alias, not the shared samples; no other hook may use it afterwards.
        UnloadSoundAlias(_alias);
        _device.Forget(this);
    }
}
