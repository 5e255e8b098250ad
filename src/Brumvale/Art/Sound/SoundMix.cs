namespace Brumvale.Art.Sound;

/// <summary>
/// Where each kind of sound sits in the mix, on top of the volumes the game plays them at: the engine hum
/// under the theme, the effects above both, and a crash with everything sounding at once still under full
/// scale, so nothing clips.
/// </summary>
public static class SoundMix
{
    public const float Music = 1f;
    public const float Engine = 0.3f;
    public const float Effects = 0.55f;

    /// <summary>Scales a rendered buffer in place by its kind's level.</summary>
    public static float[] At(float[] buffer, float level)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= level;
        }

        return buffer;
    }
}
