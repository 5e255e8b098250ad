using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>The shield bubble: translucent cyan with a white rim, a glint that travels around it.</summary>
internal static class Bubble
{
    public static PixelImage[] Frames(int size, int count)
    {
        var frames = new PixelImage[count];
        var c = size / 2f;
        var r = size / 2f - 0.5f;
        for (var f = 0; f < count; f++)
        {
            var image = new PixelImage(size, size);
            FillDeepening(image, c, r - 1f);
            image.Ring(c, c, r - 4f, r - 1f, Palette.ShieldRim.WithAlpha(0.16f));
            image.Ring(c, c, r - 1f, r + 0.5f, Palette.ShieldRim);

            // A fixed highlight up and left, as if lit by the moon.
            image.Ring(c, c, r - 5f, r - 3.4f, Palette.ShieldRim.WithAlpha(0.7f), 200f, 250f);

            // The shimmer: a bright stretch of rim that turns a quarter each frame, and two sparks behind it.
            var turn = f * 360f / count;
            image.Ring(c, c, r - 2.6f, r - 1f, Palette.ShieldRim.WithAlpha(0.85f), turn + 10f, turn + 50f);
            Spark(image, c, c, r - 2f, turn + 70f);
            Spark(image, c, c, r - 2f, turn + 250f);
            frames[f] = image;
        }

        return frames;
    }

    // Thinner in the middle, thicker towards the rim, about half covering on the whole.
    private static void FillDeepening(PixelImage image, float c, float r)
    {
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) / r;
                if (d <= 1f)
                {
                    image.Blend(x, y, Palette.Shield.WithAlpha(0.3f + 0.35f * d * d));
                }
            }
        }
    }

    private static void Spark(PixelImage image, float cx, float cy, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var x = (int)MathF.Floor(cx + MathF.Cos(a) * radius);
        var y = (int)MathF.Floor(cy + MathF.Sin(a) * radius);
        image.Plot(x, y, Palette.ShieldRim);
        image.Blend(x - 1, y, Palette.ShieldRim.WithAlpha(0.5f));
        image.Blend(x + 1, y, Palette.ShieldRim.WithAlpha(0.5f));
        image.Blend(x, y - 1, Palette.ShieldRim.WithAlpha(0.5f));
        image.Blend(x, y + 1, Palette.ShieldRim.WithAlpha(0.5f));
    }
}
