namespace Brumvale.Engine.Audio;

/// <summary>Which of the two volume sliders under the master volume a source answers to.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}
