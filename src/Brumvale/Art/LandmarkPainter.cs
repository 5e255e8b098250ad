using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// The two big backdrop pictures, 200×100, quiet and blue like the rest of the scenery. Either may be shown
/// mirrored, so they carry no lettering.
/// </summary>
internal static class LandmarkPainter
{
    public const int Width = 200;
    public const int Height = 100;

    /// <summary>A tall tower with a spire beside a lower block that carries a glowing billboard.</summary>
    public static PixelImage Tower()
    {
        var image = new PixelImage(Width, Height);

        // The tower, stepping in towards its crown.
        Block(image, 112, 22, 40, Height - 22);
        Block(image, 117, 12, 30, 10);
        Block(image, 123, 5, 18, 7);
        image.FillRect(131, 0, 2, 5, Palette.FarSkylineLit);
        image.Blend(131, 0, Palette.DroneEye.WithAlpha(0.6f));
        for (var x = 116; x < 150; x += 5)
        {
            for (var y = 26; y < Height - 2; y += 4)
            {
                var lit = Hash.At(x, y, 5501) < 0.1f;
                image.FillRect(x, y, 2, 2, lit ? Palette.WindowWarm.WithAlpha(0.8f) : Palette.FarSkyline);
            }
        }

        // Lower neighbours.
        Block(image, 154, 52, 46, Height - 52);
        Block(image, 0, 70, 22, Height - 70);
        Windows(image, 158, 56, 196, Height - 2);

        // The billboard on its scaffold.
        Block(image, 18, 62, 88, Height - 62);
        Windows(image, 22, 68, 102, Height - 2);
        for (var x = 28; x <= 94; x += 11)
        {
            image.FillRect(x, 56, 2, 6, Palette.FarSkylineLit);
        }

        image.Line(28, 61, 39, 56, Palette.FarSkylineLit);
        image.Line(61, 61, 72, 56, Palette.FarSkylineLit);
        Billboard(image, 22, 20, 78, 36);
        return image;
    }

    /// <summary>A glass dome with ribs and a mast, on a broad base.</summary>
    public static PixelImage Dome()
    {
        var image = new PixelImage(Width, Height);
        const float cx = 100f, cy = 62f, rx = 62f, ry = 42f;
        Block(image, 30, 60, 140, Height - 60);
        Windows(image, 34, 66, 166, Height - 2);
        for (var y = (int)(cy - ry); y < cy; y++)
        {
            for (var x = (int)(cx - rx); x <= cx + rx; x++)
            {
                var nx = (x + 0.5f - cx) / rx;
                var ny = (y + 0.5f - cy) / ry;
                var reach = nx * nx + ny * ny;
                if (reach > 1f)
                {
                    continue;
                }

                if (reach > 0.95f)
                {
                    image.Plot(x, y, Palette.NearCityLit);
                    continue;
                }

                // Ribs run over the dome at even angles and along its rings; the panes between catch a
                // little cool light on the left.
                var longitude = MathF.Asin(Math.Clamp(nx / MathF.Sqrt(1f - ny * ny + 1e-4f), -1f, 1f));
                var rib = MathF.Abs(MathF.Sin(longitude * 4.5f)) < 0.12f || ((int)(ny * 10f) != (int)((ny + 0.5f / ry) * 10f));
                var pane = nx < -0.2f && Dither.Takes(x, y, 0.3f) ? Palette.NearCity : Palette.FarSkylineLit;
                image.Plot(x, y, rib ? Palette.NearCityLit : pane);
            }
        }

        image.FillRect(99, 10, 2, 11, Palette.NearCity);
        image.FillRect(96, 16, 8, 1, Palette.NearCity);
        image.Blend(99, 9, Palette.DroneEye.WithAlpha(0.6f));
        for (var x = 44; x < 158; x += 9)
        {
            image.Blend(x, 59, Palette.WindowCool.WithAlpha(0.7f));
        }

        return image;
    }

    private static void Block(PixelImage image, int x, int y, int width, int height)
    {
        image.FillRect(x, y, width, height, Palette.FarSkylineLit);
        image.FillRect(x, y, width, 1, Palette.NearCity);
        image.FillRect(x, y, 2, height, Palette.NearCity);
    }

    private static void Windows(PixelImage image, int left, int top, int right, int bottom)
    {
        for (var y = top; y + 2 < bottom; y += 5)
        {
            for (var x = left; x + 2 < right; x += 4)
            {
                var lit = Hash.At(x, y, 5502) < 0.08f;
                image.FillRect(x, y, 2, 2, lit ? Palette.WindowAmber.WithAlpha(0.75f) : Palette.FarSkyline);
            }
        }
    }

    // An ad without words: a tall bottle, bubbles and a bright stripe, in soft neon on a dark board.
    private static void Billboard(PixelImage image, int x, int y, int width, int height)
    {
        var pink = Palette.EdgePink.WithAlpha(0.45f);
        var cyan = Palette.EdgeCyan.WithAlpha(0.38f);
        image.FillRect(x - 1, y - 1, width + 2, height + 2, Palette.FarSkyline);
        image.FillRect(x, y, width, height, Palette.FarSkyline);
        image.BlendRect(x, y, width, 1, pink);
        image.BlendRect(x, y + height - 1, width, 1, pink);
        image.BlendRect(x, y, 1, height, pink);
        image.BlendRect(x + width - 1, y, 1, height, pink);

        // The bottle.
        var bx = x + 14;
        image.BlendRect(bx + 2, y + 5, 3, 5, cyan);
        image.BlendRect(bx, y + 10, 7, 20, cyan);
        image.BlendRect(bx + 1, y + 14, 5, 6, Palette.WindowWarm.WithAlpha(0.35f));

        // Stripes and a sun of bubbles.
        image.BlendRect(x + 28, y + 10, 42, 3, pink);
        image.BlendRect(x + 28, y + 16, 32, 2, cyan);
        image.BlendRect(x + 28, y + 21, 38, 2, cyan);
        image.Ring(x + 62f, y + 27f, 4f, 5.5f, Palette.WindowWarm.WithAlpha(0.4f));
        image.Disc(x + 54f, y + 28f, 1.5f, cyan);
        image.Disc(x + 48f, y + 26f, 1f, cyan);

        // Its glow on the air just around it.
        image.BlendRect(x - 3, y - 3, width + 6, 2, Palette.EdgePink.WithAlpha(0.1f));
        image.BlendRect(x - 3, y + height + 1, width + 6, 2, Palette.EdgePink.WithAlpha(0.1f));
        image.BlendRect(x - 3, y - 1, 2, height + 2, Palette.EdgePink.WithAlpha(0.1f));
        image.BlendRect(x + width + 1, y - 1, 2, height + 2, Palette.EdgePink.WithAlpha(0.1f));
    }
}
