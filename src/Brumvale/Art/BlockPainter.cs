using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;

namespace Brumvale.Art;

/// <summary>
/// The building blocks of the rows on the grounds: rooftops standing on the floor and structures hanging
/// under the ceiling, in the grounds' own quiet colours, outlined because they are solid.
/// </summary>
internal static class BlockPainter
{
    private static readonly (int Width, int Height)[] RoofSizes = [(20, 12), (26, 16), (32, 14), (40, 18), (24, 20)];
    private static readonly (int Width, int Height)[] HangingSizes = [(22, 10), (28, 14), (34, 12), (40, 16), (20, 18)];

    public static PixelImage[] Roofs() => Paint(RoofSizes, seed: 3401, hanging: false);

    public static PixelImage[] Hanging() => Paint(HangingSizes, seed: 3402, hanging: true);

    private static PixelImage[] Paint((int Width, int Height)[] sizes, int seed, bool hanging)
    {
        var random = new GameRandom(seed);
        var blocks = new PixelImage[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            var block = Block(sizes[i].Width, sizes[i].Height, random, hanging);
            blocks[i] = hanging ? block.FlipY() : block;
        }

        return blocks;
    }

    // Drawn standing, parapet up; a hanging block is flipped afterwards so its lit edge faces the gap.
    private static PixelImage Block(int width, int height, GameRandom random, bool hanging)
    {
        var image = new PixelImage(width, height);
        image.FillRect(0, 0, width, height, Palette.Outline);
        image.FillRect(1, 1, width - 2, height - 2, Palette.Ground);
        image.FillRect(1, 1, width - 2, 1, Palette.GroundHighlight);
        image.FillRect(1, 2, width - 2, 1, Palette.GroundLit);
        image.FillRect(1, 3, width - 2, 1, Palette.GroundShadow);
        image.FillRect(1, 4, 1, height - 5, Palette.GroundLit);
        image.FillRect(width - 3, 4, 2, height - 5, Palette.GroundShadow);
        if (hanging)
        {
            // Undersides carry struts instead of windows.
            for (var x = 4; x < width - 4; x += 6)
            {
                image.FillRect(x, 4, 2, height - 5, Palette.GroundLit);
                image.FillRect(x + 2, 4, 1, height - 5, Palette.GroundShadow);
            }

            return image;
        }

        for (var y = 6; y + 2 < height - 1; y += 4)
        {
            for (var x = 4; x + 2 < width - 3; x += 4)
            {
                var lit = random.Range(0, 9) == 0;
                image.FillRect(x, y, 2, 2, lit ? Palette.WindowAmber : Palette.GroundShadow);
            }
        }

        return image;
    }
}
