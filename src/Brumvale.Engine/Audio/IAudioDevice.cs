namespace Brumvale.Engine.Audio;

/// <summary>The sound output under the audio sources: a real device, silence, or a recorder for tests.</summary>
public interface IAudioDevice
{
}
