using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>The small interface pictures: the window icon, the pause sign, the next-line marker and the medal.</summary>
internal static class EmblemPainter
{
    /// <summary>The sizes the icon is drawn at; larger ones repeat the 64-pixel icon's pixels.</summary>
    public static readonly int[] DrawnIconSizes = [16, 32, 48, 64];

    /// <summary>
    /// The icon at one size: the craft on a dark disc ringed in cyan, with its flame and a few stars. 64 shows
    /// the craft twice its size, 32 and 48 at its own, 16 a smaller craft of its own; a multiple of 64 repeats
    /// each pixel of the 64, as pixel art is enlarged.
    /// </summary>
    public static PixelImage Icon(int size = 64) => size switch
    {
        16 => Badge(size, TinyCraft(), Flame.Draw(4, 3, 4, 1.5f, 0), ringWidth: 1f, nudge: 0, engineRow: 4),
        32 => Badge(size, CraftArt.Body(), CraftArt.ThrustFrames()[0], ringWidth: 1f, nudge: 1, engineRow: 8),
        48 => Badge(size, CraftArt.Body(), CraftArt.ThrustFrames()[0], ringWidth: 2f, nudge: 0, engineRow: 8),
        64 => Badge(size, CraftArt.Body().Enlarge(2), CraftArt.ThrustFrames()[0].Enlarge(2), ringWidth: 2f, nudge: 0, engineRow: 8),
        > 64 and <= 1024 when size % 64 == 0 => Icon(64).Enlarge(size / 64),
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "The icon is drawn at 16, 32, 48 and 64 pixels and at multiples of 64 up to 1024."),
    };

    // On the 32 the craft sits a pixel right of the middle, so its flame clears the ring; the flame's root is on
    // the body's engine row.
    private static PixelImage Badge(int size, PixelImage craft, PixelImage flame, float ringWidth, int nudge, int engineRow)
    {
        var c = size / 2f;
        var k = size / 64f;
        var scene = new PixelImage(size, size);
        scene.Disc(c, c, c - 1f, Palette.Panel.WithAlpha(1f));
        scene.Disc(c, c + (10f * k), 26f * k, Palette.SkyHigh);
        scene.Disc(c, c + (22f * k), 22f * k, Palette.SkyLow);
        foreach (var (x, y, bright) in Stars)
        {
            scene.Plot((int)(x * k), (int)(y * k), bright ? Palette.Star : Palette.StarDim);
        }

        // The body a little above the middle.
        var scale = Math.Max(1, craft.Width / 26);
        var bodyX = ((size - craft.Width) / 2) + nudge;
        var bodyY = ((size - craft.Height) / 2) - (size / 16);
        scene.Overlay(flame, bodyX - flame.Width + (2 * scale), bodyY + (engineRow * scale) - (flame.Height / 2) - 1);
        scene.Overlay(craft, bodyX, bodyY);

        // Keep only what lies on the disc, then ring it.
        var icon = new PixelImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - c) * (x + 0.5f - c)) + ((y + 0.5f - c) * (y + 0.5f - c)));
                if (d <= c - 0.5f)
                {
                    icon[x, y] = scene[x, y];
                }
            }
        }

        icon.Ring(c, c, c - 0.5f - ringWidth, c - 0.5f, Palette.PanelBorder);
        icon.Ring(c, c, c - 0.5f, c, Palette.Outline);
        return icon;
    }

    private static readonly (int X, int Y, bool Bright)[] Stars = [(14, 17, true), (44, 10, false), (51, 19, true), (22, 9, false)];

    /// <summary>10×6: the craft as sixteen pixels can hold it: hull, canopy, stripe and rotor hub.</summary>
    private static PixelImage TinyCraft() => CraftArt.HullSketch(Palette.EdgePink).Draw(
            "...ooo....",
            ".oooooooo.",
            "owwwwwwoco",
            "oppppppppo",
            "osssssssso",
            ".oooooooo.");

    /// <summary>12×12: two outlined bars.</summary>
    public static PixelImage Pause()
    {
        var image = new PixelImage(12, 12);
        foreach (var x in new[] { 1, 7 })
        {
            image.FillRect(x, 0, 4, 12, Palette.Outline);
            image.FillRect(x + 1, 1, 2, 10, Palette.Text);
        }

        return image;
    }

    /// <summary>7×5: a small yellow triangle pointing down, shaded on its lower edges.</summary>
    public static PixelImage NextMarker() => new Sketch()
        .Ink('a', Palette.Accent)
        .Ink('o', Palette.Outline)
        .Draw(
            "aaaaaaa",
            "oaaaaao",
            ".oaaao.",
            "..oao..",
            "...o...");

    /// <summary>19×19: a five-pointed gold star, outlined, brighter at its heart.</summary>
    public static PixelImage Medal()
    {
        var image = new PixelImage(19, 19);
        const float c = 9.5f;
        Star(image, c, c + 0.5f, 9.2f, 3.9f, Palette.Outline);
        Star(image, c, c + 0.5f, 7.8f, 3.1f, Palette.Accent);
        Star(image, c, c + 0.3f, 4.5f, 1.8f, Palette.WindowWarm.Multiply(new Color32(255, 255, 230)));
        image.Plot(8, 7, Palette.ThrustCore);
        return image;
    }

    private static void Star(PixelImage image, float cx, float cy, float outer, float inner, Color32 color)
    {
        for (var i = 0; i < 10; i++)
        {
            var a0 = -MathF.PI / 2f + i * MathF.PI / 5f;
            var a1 = a0 + MathF.PI / 5f;
            var r0 = i % 2 == 0 ? outer : inner;
            var r1 = i % 2 == 0 ? inner : outer;
            image.Triangle(cx, cy, cx + MathF.Cos(a0) * r0, cy + MathF.Sin(a0) * r0, cx + MathF.Cos(a1) * r1, cy + MathF.Sin(a1) * r1, color);
        }
    }
}
