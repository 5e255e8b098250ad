using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// A rooftop or hanging sign the craft dies on: a dark board in a frame of the columns' red inside warning
/// stripes, its word lit in the same red, on legs or cables. Never the pink and cyan of the harmless
/// billboards behind, so it reads as one of the hazards at a glance.
/// </summary>
internal static class NeonSign
{
    private const int SupportRows = 3;

    public static PixelImage Draw(string word, bool hanging)
    {
        var width = MiniFont.Measure(word) + 8;
        var boardHeight = MiniFont.GlyphHeight + 6;
        var image = new PixelImage(width, boardHeight + SupportRows);
        var boardTop = hanging ? SupportRows : 0;
        image.FillRect(0, boardTop, width, boardHeight, Palette.Outline);
        HazardTape(image, boardTop, width, boardHeight);
        image.FillRect(2, boardTop + 2, width - 4, boardHeight - 4, Palette.ColumnStripe);
        image.FillRect(3, boardTop + 3, width - 6, boardHeight - 6, Palette.GroundShadow);
        MiniFont.Write(image, word, 4, boardTop + 3, Palette.ColumnLight);

        // Two legs or two cables, each a lit strut between dark edges.
        var supportTop = hanging ? 0 : boardHeight;
        foreach (var x in new[] { 2, width - 5 })
        {
            image.FillRect(x, supportTop, 3, SupportRows, Palette.Outline);
            image.FillRect(x + 1, hanging ? supportTop + 1 : supportTop, 1, SupportRows - 1, Palette.ColumnBody);
        }

        return image;
    }

    /// <summary>The board's rim in the columns' red and dark stripes: the sign is solid, like them.</summary>
    private static void HazardTape(PixelImage image, int top, int width, int height)
    {
        for (var y = top + 1; y < top + height - 1; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                image.Plot(x, y, (x + y) / 2 % 2 == 0 ? Palette.ColumnStripe : Palette.Outline);
            }
        }
    }
}
