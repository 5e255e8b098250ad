using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>The small interface pictures: the window icon, the pause sign, the next-line marker and the medal.</summary>
internal static class EmblemPainter
{
    /// <summary>64×64: the craft, twice its size, on a dark disc ringed in cyan, with its flame and a few stars.</summary>
    public static PixelImage Icon()
    {
        const int size = 64;
        const float c = size / 2f;
        var scene = new PixelImage(size, size);
        scene.Disc(c, c, 31f, Palette.Panel.WithAlpha(1f));
        scene.Disc(c, c + 10f, 26f, Palette.SkyHigh);
        scene.Disc(c, c + 22f, 22f, Palette.SkyLow);
        scene.Plot(14, 17, Palette.Star);
        scene.Plot(44, 10, Palette.StarDim);
        scene.Plot(51, 19, Palette.Star);
        scene.Plot(22, 9, Palette.StarDim);
        scene.Overlay(CraftArt.ThrustFrames()[0].Enlarge(2), -6, 23);
        scene.Overlay(CraftArt.Body().Enlarge(2), 6, 14);

        // Keep only what lies on the disc, then ring it.
        var icon = new PixelImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                if (d <= 31.5f)
                {
                    icon[x, y] = scene[x, y];
                }
            }
        }

        icon.Ring(c, c, 29.5f, 31.5f, Palette.PanelBorder);
        icon.Ring(c, c, 31.5f, 32f, Palette.Outline);
        return icon;
    }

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
