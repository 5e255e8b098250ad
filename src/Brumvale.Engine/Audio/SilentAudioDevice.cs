using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Audio;

/// <summary>
/// No sound at all: where there is no sound device, or a run was muted. Voices still keep time,
/// so the game behaves as it would with sound.
/// </summary>
public sealed class SilentAudioDevice : AudioDeviceBase
{
    public override bool IsSilent => true;

    public override AudioVoice CreateVoice(AudioClip clip, bool loop, GameTime clock) => new SimulatedVoice(Levels, clip, loop, clock, null);
}
