/*
 * Paints the sky in layers, each over the last: gradient, clouds, stars, moon. The gradient has to
 * come first because it sets every pixel. Clouds and Stars draw from one random generator with a
 * fixed seed, so their order, and the number of draws each makes, decides where everything lands:
 * one more cloud would move all the stars.
 */
using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;

namespace Brumvale.Art;

/// <summary>The night sky, 320×180: four bands of blue dithered into each other, stars, a moon and thin clouds.</summary>
internal static class SkyPainter
{
    public const int Width = 320;
    public const int Height = 180;
    /// <summary>
    /// Rows at the foot of a band over which it dithers into the next one.
    /// </summary>
    private const int Seam = 22;

    private static readonly Color32[] Bands = [Palette.SkyTop, Palette.SkyHigh, Palette.SkyLow, Palette.SkyHorizon];

    public static PixelImage Draw()
    {
        var image = new PixelImage(Width, Height);
        var random = new GameRandom(5101);
        Gradient(image);
        Clouds(image, random);
        Stars(image, random);
        Moon(image, 252f, 38f, 11f);
        return image;
    }

    private static void Gradient(PixelImage image)
    {
        // The extra 0.3 makes a band about 41.9 rows high and leaves the horizon colour the
        // remaining 54 or so. The position passes 4 near the bottom, so the index is capped.
        var band = Height / (Bands.Length + 0.3f);
        for (var y = 0; y < Height; y++)
        {
            var position = y / band;
            var index = Math.Min((int)position, Bands.Length - 1);
            var next = Math.Min(index + 1, Bands.Length - 1);
            var into = (position - index) * band;
            // Stays 0 until the last 22 rows of the band, then climbs towards 1. At row 30 it is
            // (30 - 19.9) / 22, about 0.46, so the seam is nearly half mixed.
            var t = Math.Clamp((into - (band - Seam)) / Seam, 0f, 1f);
            for (var x = 0; x < Width; x++)
            {
                image[x, y] = Dither.Takes(x, y, t) ? Bands[next] : Bands[index];
            }
        }
    }

    // Long thin streaks, a shade lighter than the sky behind them.
    private static void Clouds(PixelImage image, GameRandom random)
    {
        for (var i = 0; i < 6; i++)
        {
            var y = random.Range(50, 130);
            var x = random.Range(-40, Width);
            var length = random.Range(50, 130);
            for (var row = 0; row < 3; row++)
            {
                // The middle row keeps the full length and the rows above and below are cut at
                // both ends, which tapers the streak.
                var inset = row == 1 ? 0 : length / 5 + random.Range(0, 8);
                for (var cx = x + inset; cx < x + length - inset; cx++)
                {
                    // The remainder of a negative number is negative in C#, so Width is added
                    // before the second one: -40 becomes 280.
                    var wx = ((cx % Width) + Width) % Width;
                    if (Dither.Takes(wx, y + row, row == 1 ? 0.55f : 0.25f))
                    {
                        image.Blend(wx, y + row, Palette.StarDim.WithAlpha(0.07f));
                    }
                }
            }
        }
    }

    // Stars thin out towards the glow of the horizon; a few bright ones get a cross of light.
    private static void Stars(PixelImage image, GameRandom random)
    {
        for (var i = 0; i < 130; i++)
        {
            var x = random.Range(0, Width);
            var depth = random.NextFloat();
            // Squaring the depth crowds the stars towards the top: 0.5 gives row 33, and none
            // falls below row 135.
            var y = (int)(depth * depth * Height * 0.75f);
            var bright = random.Range(0, 4) == 0;
            var color = bright ? Palette.Star : Palette.StarDim.WithAlpha(0.35f + random.NextFloat() * 0.5f);
            image.Put(x, y, color);
            if (bright && random.Range(0, 4) == 0)
            {
                var arm = Palette.StarDim.WithAlpha(0.45f);
                image.Blend(x - 1, y, arm);
                image.Blend(x + 1, y, arm);
                image.Blend(x, y - 1, arm);
                image.Blend(x, y + 1, arm);
            }
        }
    }

    private static void Moon(PixelImage image, float cx, float cy, float r)
    {
        // Both rings start at the moon's edge, so the halo is stronger in its inner three pixels.
        image.Ring(cx, cy, r, r + 7f, Palette.StarDim.WithAlpha(0.05f));
        image.Ring(cx, cy, r, r + 3f, Palette.StarDim.WithAlpha(0.07f));
        image.Disc(cx, cy, r, Palette.Star);
        image.Disc(cx + 3.5f, cy - 1.5f, r - 1.5f, Palette.StarDim);
        image.Disc(cx + 5.5f, cy - 2.5f, r - 2.5f, Palette.SkyLow.WithAlpha(0.55f));
        image.Disc(cx - 4f, cy + 3f, 2f, Palette.StarDim);
        image.Disc(cx - 6f, cy - 4f, 1.2f, Palette.StarDim);
        image.Disc(cx + 1f, cy + 6f, 1.5f, Palette.StarDim);
    }
}
