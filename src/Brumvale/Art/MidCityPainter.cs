/*
 * Paints a city strip that repeats sideways and returns it as a short set of frames. Frames draws
 * the buildings, has Grid list their windows, paints those with Light, then copies the finished
 * picture and switches some windows in each copy. One seeded generator feeds these steps in turn,
 * so an extra draw early on changes everything after it.
 */
using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;

namespace Brumvale.Art;

/// <summary>
/// The middle layer, 342×90 and repeating: office blocks with grids of windows, about a quarter of them lit.
/// Its frames are the same city with a few windows switched on or off, for a living flicker.
/// </summary>
internal static class MidCityPainter
{
    public const int Width = 342;
    public const int Height = 90;
    private const int FlickerFrames = 3;
    private const int SwitchesPerFrame = 9;

    public static PixelImage[] Frames()
    {
        var random = new GameRandom(5301);
        var strip = new Strip(random, Width, 18, 40, 1, 5);
        var heights = new int[strip.Lots.Count];
        for (var i = 0; i < heights.Length; i++)
        {
            // The upper bound is exclusive, so a building is 38 to 85 tall and its roof lies
            // between rows 52 and 5.
            heights[i] = random.Range(38, 86);
        }

        var windows = new List<Window>();
        var image = new PixelImage(Width, Height);
        strip.Paint(offset => Buildings(image, strip, heights, offset));
        for (var i = 0; i < strip.Lots.Count; i++)
        {
            Grid(strip.Lots[i], Height - heights[i], random, windows);
        }

        var frames = new PixelImage[FlickerFrames + 1];
        frames[0] = image;
        foreach (var window in windows)
        {
            // This has to finish before the copies are taken below; frames[0] is the same object,
            // so it gets its windows here too.
            Light(image, window, window.Lit);
        }

        for (var f = 1; f < frames.Length; f++)
        {
            var frame = image.Copy();
            for (var s = 0; s < SwitchesPerFrame; s++)
            {
                // A window can come up twice. The switch goes by its base state, so a second pick
                // repaints the same thing and the frame then differs in fewer than nine windows.
                var window = windows[random.Range(0, windows.Count)];
                Light(frame, window, !window.Lit);
            }

            frames[f] = frame;
        }

        return frames;
    }

    private static void Buildings(PixelImage image, Strip strip, int[] heights, int offset)
    {
        for (var i = 0; i < strip.Lots.Count; i++)
        {
            var lot = strip.Lots[i];
            var left = lot.Left + offset;
            var top = Height - heights[i];
            image.FillRect(left, top, lot.Width, heights[i], Palette.FarSkylineLit);
            image.FillRect(left, top, 2, heights[i], Palette.NearCity);
            image.FillRect(left, top, lot.Width, 1, Palette.NearCity);
            // Seam lots keep a bare roof, and so do lots with i % 4 == 3, which no case takes.
            if (lot.OnSeam)
            {
                continue;
            }

            switch (i % 4)
            {
                case 0:
                    // A water tank on legs.
                    image.FillRect(left + 4, top - 6, 6, 4, Palette.FarSkylineLit);
                    image.FillRect(left + 5, top - 2, 1, 2, Palette.FarSkylineLit);
                    image.FillRect(left + 8, top - 2, 1, 2, Palette.FarSkylineLit);
                    image.FillRect(left + 4, top - 6, 6, 1, Palette.NearCity);
                    break;
                case 1:
                    // An antenna with a dim warning light.
                    image.FillRect(left + lot.Width - 6, top - 10, 1, 10, Palette.FarSkylineLit);
                    image.Blend(left + lot.Width - 6, top - 11, Palette.DroneEye.WithAlpha(0.55f));
                    break;
                case 2:
                    image.FillRect(left + 3, top - 3, lot.Width - 6, 3, Palette.FarSkylineLit);
                    image.FillRect(left + 3, top - 3, lot.Width - 6, 1, Palette.NearCity);
                    break;
            }
        }
    }

    /// <summary>
    /// Only records windows, at positions without the strip's offset. Rows are five apart and stop
    /// above the bottom: a roof at row 52 gives rows 56, 61 and so on to 86, where a window three
    /// tall ends at row 88.
    /// </summary>
    private static void Grid(Strip.Lot lot, int top, GameRandom random, List<Window> windows)
    {
        var tall = random.Range(0, 2) == 0;
        var litShare = random.Range(0.12f, 0.4f);
        var warmth = random.Range(0, 3);
        for (var y = top + 4; y + 3 < Height; y += 5)
        {
            for (var x = lot.Left + 4; x + 3 < lot.Left + lot.Width - 1; x += 4)
            {
                // One window in five takes the next colour round: where warmth is 2, that is (2 +
                // 1) % 3 = 0.
                var color = random.Range(0, 5) == 0 ? (warmth + 1) % 3 : warmth;
                windows.Add(new Window(x, y, tall ? 3 : 2, random.NextFloat() < litShare, color));
            }
        }
    }

    private static void Light(PixelImage image, Window window, bool on)
    {
        var color = !on ? Palette.FarSkyline
            : window.Color == 0 ? Palette.WindowWarm
            : window.Color == 1 ? Palette.WindowAmber
            : Palette.WindowCool;
        // Repeats the window one strip width to either side, so that one past the right edge shows
        // at the left: X 345 also lands at 3. FillRect has to ignore the copies that fall outside.
        for (var copy = -1; copy <= 1; copy++)
        {
            var x = window.X + copy * Width;
            image.FillRect(x, window.Y, 2, window.Height, color);
            if (on)
            {
                // The glass is brighter at the top where the ceiling lamp is.
                image.FillRect(x, window.Y + window.Height - 1, 2, 1, color.WithAlpha(1f).Multiply(new Color32(200, 200, 220)));
            }
        }
    }

    private readonly record struct Window(int X, int Y, int Height, bool Lit, int Color);
}
