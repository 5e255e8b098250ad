/*
 * Draws the demo's pictures in code, pixel by pixel, so no image files are read. Each method
 * returns new images and keeps nothing between calls, so the same arguments give the same picture.
 * Shapes are laid down in order, later ones over earlier ones, with FillEllipse doing the round
 * parts. DemoSprites packs the craft, flame, drone, star and towers into an atlas, while Icon
 * builds on Craft directly.
 */
using Brumvale.Engine.Rendering;

namespace Brumvale.Demo;

/// <summary>The demo's pictures: a few plain shapes in the game's palette.</summary>
internal static class DemoArt
{
    public static readonly Color32 Outline = Surfaces.Outline;
    private static readonly Color32 Body = Color32.Hex("#F2F2F2");
    private static readonly Color32 Canopy = Color32.Hex("#3EF0FF");
    private static readonly Color32 Metal = Color32.Hex("#C0C8D8");
    private static readonly Color32 Eye = Color32.Hex("#FF3B3B");
    private static readonly Color32 Building = Color32.Hex("#232A52");
    private static readonly Color32 BuildingFar = Color32.Hex("#1A1F3D");
    private static readonly Color32 WindowWarm = Color32.Hex("#FFD27A");
    private static readonly Color32 WindowCool = Color32.Hex("#7AE0FF");
    private static readonly Color32 Star = Color32.Hex("#E8F0FF");
    /// <summary>
    /// Ordered from tail to nozzle: Thrust picks by index, so reordering these changes which end of
    /// the flame is white.
    /// </summary>
    private static readonly Color32[] Flame = [Color32.Hex("#FF9F1C"), Color32.Hex("#FFD166"), Color32.Hex("#FFFFFF")];

    /// <summary>A small craft facing right.</summary>
    public static PixelImage Craft()
    {
        var image = new PixelImage(26, 14);
        FillEllipse(image, 12, 8, 10, 4, Body);
        FillEllipse(image, 16, 6, 5, 3, Canopy);
        image.FillRect(3, 4, 3, 5, Body);
        image.Outline(Outline);
        return image;
    }

    /// <summary>Two frames of the engine flame, pointing left.</summary>
    public static PixelImage[] Thrust()
    {
        var frames = new PixelImage[2];
        for (var f = 0; f < frames.Length; f++)
        {
            var image = new PixelImage(10, 6);
            var length = f == 0 ? 9 : 6;
            for (var i = 0; i < length; i++)
            {
                // Column 0 is the right end, at the nozzle. With length 9 the index runs 2, 2, 2,
                // 1, 1, 1, 0, 0, 0, so white turns to yellow and then to orange at the tail.
                var colour = Flame[Math.Min(Flame.Length - 1, (length - i) * Flame.Length / (length + 1))];
                var half = i < length / 2 ? 1 : 2;
                image.FillRect(9 - i, 3 - half, 1, half * 2, colour);
            }

            frames[f] = image;
        }

        return frames;
    }

    /// <summary>Four frames of a patrol drone whose rotor turns.</summary>
    public static PixelImage[] Drone()
    {
        // Half the rotor's width in each frame. Going 8, 5, 1, 5 narrows the blade and widens it
        // again, so the loop returns to its first frame without a jump.
        int[] reach = [8, 5, 1, 5];
        var frames = new PixelImage[reach.Length];
        for (var f = 0; f < frames.Length; f++)
        {
            var image = new PixelImage(20, 16);
            FillEllipse(image, 10, 10, 7, 5, Metal);
            FillEllipse(image, 12, 10, 2, 2, Eye);
            image.FillRect(9, 3, 2, 3, Metal);
            image.FillRect(10 - reach[f], 2, reach[f] * 2, 1, Metal);
            image.Outline(Outline);
            frames[f] = image;
        }

        return frames;
    }

    /// <summary>A building with lit windows; far ones are darker.</summary>
    public static PixelImage Tower(int width, int height, bool far, int seed)
    {
        var image = new PixelImage(width, height);
        image.Clear(far ? BuildingFar : Building);
        var state = (uint)seed * 2654435761u;
        for (var y = 4; y < height - 3; y += 5)
        {
            for (var x = 3; x < width - 3; x += 4)
            {
                // Advances for each window, lit or not, so the pattern depends only on the seed
                // and the size; the step relies on uint arithmetic wrapping.
                state = state * 1664525u + 1013904223u;
                // The top three bits give 0 to 7, so about three windows in eight are lit; bit 28,
                // just below them, picks the colour separately.
                if (state >> 29 < 3)
                {
                    image.FillRect(x, y, 2, 2, (state >> 28 & 1) == 0 ? WindowWarm : WindowCool);
                }
            }
        }

        return image;
    }

    /// <summary>A single twinkle of a star.</summary>
    public static PixelImage StarDot()
    {
        var image = new PixelImage(3, 3);
        image.Plot(1, 0, Star.WithAlpha(0.5f));
        image.Plot(0, 1, Star.WithAlpha(0.5f));
        image.Plot(1, 1, Star);
        image.Plot(2, 1, Star.WithAlpha(0.5f));
        image.Plot(1, 2, Star.WithAlpha(0.5f));
        return image;
    }

    /// <summary>The window icon: the craft, twice as large, on a dark round badge.</summary>
    public static PixelImage Icon()
    {
        var icon = new PixelImage(64, 64);
        FillEllipse(icon, 31.5f, 31.5f, 31, 31, Outline);
        FillEllipse(icon, 31.5f, 31.5f, 28, 28, Color32.Hex("#141A3A"));
        var craft = Craft();
        for (var y = 0; y < craft.Height * 2; y++)
        {
            for (var x = 0; x < craft.Width * 2; x++)
            {
                var c = craft[x / 2, y / 2];
                // The doubled craft is 52 by 28, so the offsets 6 and 18 centre it in the 64 by 64
                // icon; transparent pixels are skipped to let the badge show.
                if (c.A > 0)
                {
                    icon.Plot(6 + x, 18 + y, c);
                }
            }
        }

        return icon;
    }

    private static void FillEllipse(PixelImage image, float cx, float cy, float rx, float ry, Color32 colour)
    {
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // Measures from the pixel's centre, so a whole-number cx falls between two
                // columns. The drone's eye, centre 12 and radius 2, spans columns 10 to 13, but
                // its corners give 0.5625 + 0.5625 = 1.125 and stay empty.
                var dx = (x + 0.5f - cx) / rx;
                var dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f)
                {
                    image.Plot(x, y, colour);
                }
            }
        }
    }
}
