/*
 * Composes the card's frames from art made by other painters, in layers from back to front. Frames
 * paints the costly backdrop once, then for each frame copies it and adds the column, flame,
 * craft, title and border. All movement comes from the frame index, so the frames differ only by
 * offsets, the chosen art frame and the title's flicker.
 */
using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Art;

/// <summary>
/// The video card, five 200×112 frames of the game's own trailer: "BRUMVALE — FLY THE NIGHT". The craft
/// climbs past a warning-striped column over the skyline, its flame flickering, and the title's sign
/// flickers once.
/// </summary>
internal static class AdCardPainter
{
    public const int Width = 200;
    public const int Height = 112;
    public const int FrameCount = 5;

    public static PixelImage[] Frames()
    {
        var backdrop = Backdrop();
        var craft = CraftArt.BodyFrames();
        var flame = CraftArt.ThrustFrames();
        var column = ColumnPainter.Standing();
        var frames = new PixelImage[FrameCount];
        for (var f = 0; f < FrameCount; f++)
        {
            var image = backdrop.Copy();
            // From first to last frame the column slides left from x 164 to 152, while the craft
            // goes from (100, 66) to (120, 54).
            image.Overlay(column, 164 - f * 3, Height - column.Height);
            var x = 100 + f * 5;
            var y = 66 - f * 3;
            // The flame goes under the craft, so the hull covers where they overlap. The modulo
            // lets either strip have fewer frames than the card.
            image.Overlay(flame[f % flame.Length].Enlarge(2), x - 16, y + 10);
            image.Overlay(craft[f % craft.Length].Enlarge(2), x, y);
            Title(image, flicker: f == 3);
            Border(image);
            frames[f] = image;
        }

        return frames;
    }

    private static PixelImage Backdrop()
    {
        var image = new PixelImage(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            var t = y / (float)Height;
            for (var x = 0; x < Width; x++)
            {
                // Two dithered blends overlap: the first amount reaches 1 at row 70, while the
                // second rises above 0 only after row 42, taking the sky from SkyTop through
                // SkyHigh to SkyLow.
                image[x, y] = Dither.Takes(x, y, t * 1.6f) ? (Dither.Takes(x, y, t * 1.6f - 0.6f) ? Palette.SkyLow : Palette.SkyHigh) : Palette.SkyTop;
            }
        }

        var skyline = SkylinePainter.Draw();
        // The skyline's lowest six rows hang below the card's bottom edge.
        image.Overlay(skyline, -40, Height - skyline.Height + 6);
        image.BlendRect(0, Height - 26, Width, 26, Palette.EdgePink.WithAlpha(0.08f));
        return image;
    }

    private static void Title(PixelImage image, bool flicker)
    {
        const string name = "BRUMVALE";
        const string line = "FLY THE NIGHT";
        var left = 14;
        var top = 14;
        // Letters are painted one at a time so that a single one, the V at index 4, can go dim.
        for (var i = 0; i < name.Length; i++)
        {
            var letter = name[i].ToString();
            var dim = flicker && i == 4;
            var x = left + i * PixelFont.Advance * 2;
            PixelFont.Paint(image, letter, x + 1, top + 1, 2, Palette.Outline);
            PixelFont.Paint(image, letter, x, top, 2, dim ? Palette.ButtonHover : Palette.EdgePink);
        }

        // Blended after the letters, so this glow tints them as well as the sky.
        image.BlendRect(left - 4, top - 4, PixelFont.LineWidth(name.Length, 2) + 8, 22, Palette.EdgePink.WithAlpha(0.08f));
        image.FillRect(left, top + 19, PixelFont.LineWidth(name.Length, 2), 1, Palette.EdgeCyan);
        image.BlendRect(left, top + 18, PixelFont.LineWidth(name.Length, 2), 3, Palette.EdgeCyan.WithAlpha(0.25f));
        PixelFont.Paint(image, line, left + 1, top + 29, 1, Palette.Outline);
        PixelFont.Paint(image, line, left, top + 28, 1, Palette.Accent);
    }

    private static void Border(PixelImage image)
    {
        // Drawn last in a frame, these two-pixel bars cover art that reaches the edge.
        image.FillRect(0, 0, Width, 2, Palette.PanelBorder);
        image.FillRect(0, Height - 2, Width, 2, Palette.PanelBorder);
        image.FillRect(0, 0, 2, Height, Palette.PanelBorder);
        image.FillRect(Width - 2, 0, 2, Height, Palette.PanelBorder);
    }
}
