using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>An engine flame pointing left: white at its root on the right, yellow, then orange at its tip.</summary>
internal static class Flame
{
    /// <param name="length">How far the flame reaches from the right edge.</param>
    /// <param name="halfHeight">Half the flame's height at its root.</param>
    /// <param name="flicker">Picks which pixels of the rim break off, so frames differ.</param>
    public static PixelImage Draw(int width, int height, int length, float halfHeight, int flicker)
    {
        var image = new PixelImage(width, height);
        var mid = height / 2f;
        for (var x = 0; x < width; x++)
        {
            var along = (width - 0.5f - x) / length;
            if (along > 1f)
            {
                continue;
            }

            var half = halfHeight * (1f - MathF.Pow(along, 1.6f));
            for (var y = 0; y < height; y++)
            {
                var across = MathF.Abs(y + 0.5f - mid) / MathF.Max(half, 0.01f);
                if (across > 1f)
                {
                    continue;
                }

                var heat = (1f - along) * (1f - 0.6f * across);
                var rimBreaks = across > 0.7f && ((x * 3 + y * 5 + flicker * 7) % 4 == 0);
                if (!rimBreaks)
                {
                    image.Plot(x, y, heat > 0.62f ? Palette.ThrustCore : heat > 0.34f ? Palette.ThrustMiddle : Palette.ThrustOuter);
                }
            }
        }

        return image;
    }
}
