using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// The guide's picture of the closing grounds: the edge of the ceiling over the edge of the floor, cut from
/// the slabs the game flies between, with two arrows between them pointing at each other.
/// </summary>
internal static class ClosingGroundsPainter
{
    public const int Width = 24;
    private const int Slab = 8;
    private const int Gap = 8;

    // Where the cut starts along the slabs: a lamp of the trim sits near the middle.
    private const int From = 2;

    public static PixelImage Draw()
    {
        var image = new PixelImage(Width, (2 * Slab) + Gap);
        Copy(GroundPainter.Ceiling(), GroundPainter.Height - Slab, image, 0);
        Copy(GroundPainter.Floor(), 0, image, Slab + Gap);
        Arrow(image, Slab + 1, down: true);
        Arrow(image, Slab + Gap - 4, down: false);
        return image;
    }

    private static void Copy(PixelImage slab, int fromRow, PixelImage image, int toRow)
    {
        for (var y = 0; y < Slab; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                image.Plot(x, toRow + y, slab[From + x, fromRow + y]);
            }
        }
    }

    /// <summary>A three-row arrowhead across the middle, in the warning red, outlined.</summary>
    private static void Arrow(PixelImage image, int top, bool down)
    {
        var mid = Width / 2;
        for (var row = 0; row < 3; row++)
        {
            var half = down ? 2 - row : row;
            var y = top + row;
            image.FillRect(mid - half - 2, y, (2 * half) + 4, 1, Palette.Outline);
            image.FillRect(mid - half - 1, y, (2 * half) + 2, 1, Palette.ColumnStripe);
        }
    }
}
