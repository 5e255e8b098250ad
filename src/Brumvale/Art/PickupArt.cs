using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// The two pickups, 15×15 and outlined, each breathing over four frames; they differ in shape as well as
/// colour (a round bubble against a diamond), and share one sparkle for when they are taken.
/// </summary>
public static class PickupArt
{
    public const int Size = 15;

    // The outline's radius frame by frame: the pickup swells and settles.
    private static readonly float[] Breath = [6.6f, 7.1f, 7.5f, 7.1f];

    /// <summary>Four frames of a cyan bubble with a white rim and a white cross.</summary>
    public static PixelImage[] ShieldPickupFrames()
    {
        var frames = new PixelImage[Breath.Length];
        const float c = Size / 2f;
        for (var f = 0; f < frames.Length; f++)
        {
            var r = Breath[f];
            var image = new PixelImage(Size, Size);
            image.Disc(c, c, r, Palette.Outline);
            image.Disc(c, c, r - 1f, Palette.ShieldRim);
            image.Disc(c, c, r - 2f, Palette.ShieldDeep);
            image.Disc(c - 0.6f, c - 0.6f, r - 2.4f, f == 2 ? Palette.ShieldLight : Palette.Shield.WithAlpha(1f));
            image.FillRect(6, 3, 3, 9, Palette.ShieldDeep);
            image.FillRect(3, 6, 9, 3, Palette.ShieldDeep);
            image.FillRect(7, 4, 1, 7, Palette.ShieldRim);
            image.FillRect(4, 7, 7, 1, Palette.ShieldRim);
            image.Plot(4, 4, Palette.ShieldRim);
            frames[f] = image;
        }

        return frames;
    }

    /// <summary>Four frames of a green diamond with two white arrows pointing apart, up and down.</summary>
    public static PixelImage[] MoverPickupFrames()
    {
        var frames = new PixelImage[Breath.Length];
        for (var f = 0; f < frames.Length; f++)
        {
            var reach = f == 0 ? 6 : 7;
            var image = new PixelImage(Size, Size);
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var d = Math.Abs(x - 7) + Math.Abs(y - 7);
                    if (d <= reach)
                    {
                        var shaded = x + y > 15;
                        var fill = f == 2 ? Palette.MoverLight : Palette.Mover;
                        image.Plot(x, y, d == reach ? Palette.Outline : d == reach - 1 && !shaded ? Palette.MoverLight : shaded ? Palette.MoverShade : fill);
                    }
                }
            }

            Arrows(image);
            frames[f] = image;
        }

        return frames;
    }

    /// <summary>Six 24×24 frames: a flash, a widening ring and four-pointed sparks flying out and fading.</summary>
    public static PixelImage[] SparkleFrames()
    {
        const int size = 24;
        const float c = size / 2f;
        var frames = new PixelImage[6];
        for (var f = 0; f < frames.Length; f++)
        {
            var t = f / 5f;
            var image = new PixelImage(size, size);
            if (f < 2)
            {
                image.Disc(c, c, 3.5f - f * 1.5f, Palette.ThrustCore);
            }

            var ring = 3f + t * 8f;
            image.Ring(c, c, ring - 1f, ring, (f < 3 ? Palette.ThrustCore : Palette.Shield).WithAlpha(1f - t * 0.8f));
            for (var i = 0; i < 6; i++)
            {
                var angle = i * MathF.Tau / 6f + t * 0.9f;
                var reach = 2f + t * 9f + (i % 2) * 1.5f;
                var arm = f < 4 ? 2 - (i % 2) : 1 - (i % 2);
                Star(image, (int)MathF.Floor(c + MathF.Cos(angle) * reach), (int)MathF.Floor(c + MathF.Sin(angle) * reach), arm, i % 3 == 0 ? Palette.Accent : Palette.ThrustCore);
            }

            frames[f] = image;
        }

        return frames;
    }

    // White arrows with dark shafts meeting at a dark middle line: the grounds pushed apart.
    private static void Arrows(PixelImage image)
    {
        image.Plot(7, 2, Palette.ShieldRim);
        image.FillRect(6, 3, 3, 1, Palette.ShieldRim);
        image.FillRect(5, 4, 5, 1, Palette.ShieldRim);
        image.FillRect(7, 5, 1, 1, Palette.ShieldRim);
        image.FillRect(4, 7, 7, 1, Palette.Outline);
        image.FillRect(7, 9, 1, 1, Palette.ShieldRim);
        image.FillRect(5, 10, 5, 1, Palette.ShieldRim);
        image.FillRect(6, 11, 3, 1, Palette.ShieldRim);
        image.Plot(7, 12, Palette.ShieldRim);
    }

    private static void Star(PixelImage image, int x, int y, int arm, Color32 color)
    {
        image.Plot(x, y, color);
        for (var i = 1; i <= arm; i++)
        {
            var faded = color.WithAlpha(i == arm && arm > 1 ? 0.6f : 1f);
            image.Put(x - i, y, faded);
            image.Put(x + i, y, faded);
            image.Put(x, y - i, faded);
            image.Put(x, y + i, faded);
        }
    }
}
