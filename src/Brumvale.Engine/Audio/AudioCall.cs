namespace Brumvale.Engine.Audio;

/// <summary>What a source asked of its voice, as a recording device writes it down.</summary>
public enum AudioCall
{
    Play,
    Pause,
    Resume,
    Stop,
}
