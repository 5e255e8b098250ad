using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// Keeps the scenery behind the hazards: every pixel of a scenery picture brighter than a cap is pulled
/// towards a dark blue until it is not, so a lit window or a sign never outshines what the craft can hit.
/// </summary>
internal static class SceneryTone
{
    /// <summary>The brightest the mid and near city may be: well under the columns, the pieces and the drones.</summary>
    public const double CityCap = 0.13;

    /// <summary>The brightest traffic may be: no brighter than the far skyline's lit windows, so it reads as far away.</summary>
    public const double TrafficCap = 0.09;

    /// <summary>The blue the city's lights fade towards.</summary>
    private static readonly Color32 Dusk = Palette.NearCityLit;

    /// <summary>Relative luminance, 0 for black to 1 for white, of a colour seen at its alpha over the dusk blue.</summary>
    public static double Luminance(Color32 c)
    {
        var seen = Seen(c);
        return 0.2126 * Linear(seen.R) + 0.7152 * Linear(seen.G) + 0.0722 * Linear(seen.B);
    }

    /// <summary>How colourful a pixel is: the spread of its channels as seen, 0 for greys to 255.</summary>
    public static int Chroma(Color32 c)
    {
        var seen = Seen(c);
        return Math.Max(seen.R, Math.Max(seen.G, seen.B)) - Math.Min(seen.R, Math.Min(seen.G, seen.B));
    }

    /// <summary>The brightest pixel of a picture, as <see cref="Luminance"/> measures it.</summary>
    public static double Brightest(PixelImage image)
    {
        var brightest = 0.0;
        foreach (var p in image.Pixels)
        {
            if (p.A != 0)
            {
                brightest = Math.Max(brightest, Luminance(p));
            }
        }

        return brightest;
    }

    /// <summary>Pulls every pixel brighter than <paramref name="cap"/> towards the dusk blue; returns the picture.</summary>
    public static PixelImage Calm(PixelImage image, double cap)
    {
        var pixels = image.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            if (p.A != 0 && Luminance(p) > cap)
            {
                pixels[i] = Dim(p, cap);
            }
        }

        return image;
    }

    private static Color32 Dim(Color32 p, double cap)
    {
        // The nearest mix that reaches the cap, found by halving: eight steps is finer than a colour step.
        float low = 0, high = 1;
        for (var step = 0; step < 8; step++)
        {
            var mid = (low + high) / 2;
            if (Luminance(Color32.Lerp(Dusk.WithAlpha(p.Alpha), p, mid)) > cap)
            {
                high = mid;
            }
            else
            {
                low = mid;
            }
        }

        return Color32.Lerp(Dusk.WithAlpha(p.Alpha), p, low);
    }

    private static Color32 Seen(Color32 c) => c.A == 255 ? c : Color32.Lerp(Dusk, c with { A = 255 }, c.Alpha);

    private static double Linear(byte channel)
    {
        var s = channel / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
