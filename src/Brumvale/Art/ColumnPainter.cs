using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// A 17×45 building pillar: maroon body lit from the left, slit windows, and red warning stripes on the end
/// that faces the gap.
/// </summary>
internal static class ColumnPainter
{
    public const int Width = 17;
    public const int Height = 45;
    private const int StripeRows = 10;

    /// <summary>Standing on the floor: the stripes are on top.</summary>
    public static PixelImage Standing()
    {
        var image = new PixelImage(Width, Height);
        image.FillRect(0, 0, Width, Height, Palette.Outline);
        image.FillRect(1, 1, Width - 2, Height - 2, Palette.ColumnBody);
        image.FillRect(1, 1, 2, Height - 2, Palette.ColumnLight);
        image.FillRect(Width - 4, 1, 3, Height - 2, Palette.ColumnShade);

        // The warning cap, a beacon on it, and the ledge below it.
        for (var y = 1; y <= StripeRows; y++)
        {
            for (var x = 1; x < Width - 1; x++)
            {
                var stripe = (x + y) / 3 % 2 == 0;
                image.Plot(x, y, stripe ? Palette.ColumnStripe : Palette.Outline);
            }
        }

        image.FillRect(0, StripeRows + 1, Width, 1, Palette.Outline);
        image.FillRect(1, StripeRows + 2, Width - 2, 1, Palette.ColumnLight);
        image.FillRect(Width - 4, StripeRows + 2, 3, 1, Palette.ColumnBody);

        // Slit windows in two rows of bays.
        for (var y = StripeRows + 6; y < Height - 7; y += 6)
        {
            image.FillRect(4, y, 3, 3, Palette.ColumnShade);
            image.FillRect(9, y, 3, 3, Palette.ColumnShade);
            image.Plot(4, y, Palette.Outline);
            image.Plot(9, y, Palette.Outline);
        }

        // The footing where it meets the ground.
        image.FillRect(1, Height - 4, Width - 2, 1, Palette.ColumnShade);
        image.FillRect(1, Height - 3, Width - 2, 2, Palette.ColumnLight);
        image.FillRect(Width - 4, Height - 3, 3, 2, Palette.ColumnShade);
        return image;
    }

    /// <summary>Hanging from the ceiling: the standing pillar upside down, still lit from the left.</summary>
    public static PixelImage Hanging() => Standing().FlipY();
}
