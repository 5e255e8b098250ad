/*
 * Paints a single picture of rooftops that repeats sideways. Draw takes the lots, roof rows and
 * detail numbers from a seeded generator before it paints, and Strip.Paint then has Rooftop draw
 * the lots at a given offset. Window lights come from a hash of position instead, so a lot looks
 * the same at whatever offset it is drawn.
 */
using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;

namespace Brumvale.Art;

/// <summary>
/// The near layer, 342×60 and repeating: low, broad rooftops lit along their top edge, crowded with tanks,
/// air conditioners, railings, vents and antennas; a few windows.
/// </summary>
internal static class NearCityPainter
{
    public const int Width = 342;
    public const int Height = 60;

    public static PixelImage Draw()
    {
        var random = new GameRandom(5401);
        var strip = new Strip(random, Width, 26, 60, 0, 3);
        var roofs = new int[strip.Lots.Count];
        var details = new int[strip.Lots.Count];
        for (var i = 0; i < roofs.Length; i++)
        {
            // Holds the roof's row, not its height: 60 - 41 = 19 at the highest, 60 - 16 = 44 at
            // the lowest. The tallest detail, the mast, reaches 15 rows above its roof, so row 4
            // at most, still inside the picture.
            roofs[i] = Height - random.Range(16, 42);
            details[i] = random.Range(0, 5);
        }

        var image = new PixelImage(Width, Height);
        strip.Paint(offset =>
        {
            for (var i = 0; i < strip.Lots.Count; i++)
            {
                Rooftop(image, strip.Lots[i], strip.Lots[i].Left + offset, roofs[i], details[i]);
            }
        });
        return image;
    }

    private static void Rooftop(PixelImage image, Strip.Lot lot, int left, int top, int detail)
    {
        image.FillRect(left, top, lot.Width, Height - top, Palette.NearCity);
        image.FillRect(left, top, lot.Width, 1, Palette.NearCityLit);
        image.FillRect(left, top + 1, 1, Height - top - 1, Palette.NearCityLit);

        // Dark window rows, one in a dozen lit.
        for (var y = top + 6; y + 2 < Height; y += 6)
        {
            for (var x = left + 5; x + 3 < left + lot.Width; x += 6)
            {
                // Takes the offset back out so that copies of a lot light the same windows: with
                // lot.Left 330 and offset -342, left is -12, and x = -7 gives -7 + 12 + 330 = 335,
                // as in the unshifted copy.
                var lit = Hash.At(x - left + lot.Left, y, 5402) < 0.08f;
                image.FillRect(x, y, 3, 2, lit ? Palette.WindowAmber : Palette.FarSkylineLit);
            }
        }

        if (lot.OnSeam)
        {
            return;
        }

        // A railing along part of the roof.
        for (var x = left + 2; x < left + lot.Width / 2; x++)
        {
            image.Plot(x, top - 3, Palette.NearCity);
            // Posts stand at columns 2, 6, 10 and so on from the left wall, so the railing starts
            // with one.
            if ((x - left) % 4 == 2)
            {
                image.FillRect(x, top - 2, 1, 2, Palette.NearCity);
            }
        }

        // The railing stops at left + lot.Width / 2 - 1, which leaves two columns free before
        // spot; case 3 uses one of them. Detail 4 matches no case and leaves this half bare.
        var spot = left + lot.Width / 2 + 2;
        switch (detail)
        {
            case 0:
                Tank(image, spot, top);
                break;
            case 1:
                Box(image, spot, top, 9, 5);
                Box(image, spot + 11, top, 6, 4);
                break;
            case 2:
                image.FillRect(spot + 3, top - 14, 1, 14, Palette.NearCity);
                image.FillRect(spot + 1, top - 10, 5, 1, Palette.NearCity);
                image.FillRect(spot + 2, top - 6, 3, 1, Palette.NearCity);
                image.Blend(spot + 3, top - 15, Palette.DroneEye.WithAlpha(0.6f));
                break;
            case 3:
                image.FillRect(spot, top - 4, 3, 4, Palette.NearCity);
                image.FillRect(spot - 1, top - 5, 5, 1, Palette.NearCityLit);
                image.FillRect(spot + 6, top - 3, 2, 3, Palette.NearCity);
                image.FillRect(spot + 5, top - 4, 4, 1, Palette.NearCityLit);
                break;
        }
    }

    private static void Tank(PixelImage image, int x, int top)
    {
        image.FillRect(x + 1, top - 4, 1, 4, Palette.NearCity);
        image.FillRect(x + 7, top - 4, 1, 4, Palette.NearCity);
        image.FillRect(x, top - 12, 9, 8, Palette.NearCity);
        image.FillRect(x + 1, top - 14, 7, 2, Palette.NearCity);
        // The lit rows go on last, since the dark body and cap would cover them.
        image.FillRect(x, top - 12, 9, 1, Palette.NearCityLit);
        image.FillRect(x + 1, top - 14, 7, 1, Palette.NearCityLit);
        image.FillRect(x, top - 8, 9, 1, Palette.NearCityLit);
    }

    private static void Box(PixelImage image, int x, int top, int width, int height)
    {
        image.FillRect(x, top - height, width, height, Palette.NearCity);
        image.FillRect(x, top - height, width, 1, Palette.NearCityLit);
    }
}
