namespace Brumvale.Engine.Audio;

/// <summary>No sound at all: where there is no sound device, or a run was muted.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
}
