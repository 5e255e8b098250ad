/*
 * Lays out two rows of buildings, each as a Strip of lots plus an array of heights matched to the
 * lots by index, and paints the lighter back row before the darker front one, which covers its
 * feet. All random draws happen before a row is painted. Towers takes none itself, so a building
 * looks the same at whatever offset the strip asks for.
 */
using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;

namespace Brumvale.Art;

/// <summary>
/// The far skyline, 342×70 and repeating left to right: a row of tall towers with spires and set-backs,
/// and a lower, darker row in front; a rare dim window.
/// </summary>
internal static class SkylinePainter
{
    public const int Width = 342;
    public const int Height = 70;

    public static PixelImage Draw()
    {
        var image = new PixelImage(Width, Height);
        var random = new GameRandom(5201);
        var back = new Strip(random, Width, 8, 22, 0, 6);
        var towers = Heights(random, back, 30, 66);
        back.Paint(offset => Towers(image, back, towers, offset, Palette.FarSkylineLit, spires: true));
        var front = new Strip(random, Width, 14, 32, 0, 2);
        var blocks = Heights(random, front, 14, 40);
        front.Paint(offset => Towers(image, front, blocks, offset, Palette.FarSkyline, spires: false));
        return image;
    }

    private static int[] Heights(GameRandom random, Strip strip, int min, int max)
    {
        var heights = new int[strip.Lots.Count];
        for (var i = 0; i < heights.Length; i++)
        {
            heights[i] = random.Range(min, max + 1);
        }

        return heights;
    }

    private static void Towers(PixelImage image, Strip strip, int[] heights, int offset, Color32 color, bool spires)
    {
        for (var i = 0; i < strip.Lots.Count; i++)
        {
            var lot = strip.Lots[i];
            var left = lot.Left + offset;
            var top = Height - heights[i];
            image.FillRect(left, top, lot.Width, heights[i], color);
            // The shape comes from the index and height rather than a new draw, so it repeats at
            // any offset: lot 2 at height 41 gives 55 % 5 = 0, a crown if it is wide enough.
            var shape = (i * 7 + heights[i]) % 5;
            if (lot.OnSeam || lot.Width < 6)
            {
                // Lots on the seam and very narrow ones stay plain blocks.
                continue;
            }

            if (shape == 0 && lot.Width > 10)
            {
                // A set-back crown.
                image.FillRect(left + lot.Width / 4, top - 5, lot.Width / 2, 5, color);
            }
            else if (shape == 1 && spires)
            {
                image.FillRect(left + lot.Width / 2 - 1, top - 3, 2, 3, color);
                // The needle stands on the right-hand column of the two-pixel base and rises six
                // rows above it.
                image.FillRect(left + lot.Width / 2 - 1 + 1, top - 9, 1, 6, color);
            }

            // A few dim windows in a grid on the taller towers.
            if (spires && lot.Width >= 9)
            {
                for (var wy = top + 3; wy < Height - 3; wy += 4)
                {
                    for (var wx = left + 2; wx < left + lot.Width - 2; wx += 3)
                    {
                        // Taking the offset away gives the window's place within the strip, so the
                        // same windows light up in every painted copy.
                        if (Hash.At(wx - offset, wy, 5202) < 0.06f)
                        {
                            image.Blend(wx, wy, Palette.WindowWarm.WithAlpha(0.3f));
                        }
                    }
                }
            }
        }
    }
}
