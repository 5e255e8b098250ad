/*
 * Paints the pilot on a layer of its own, back to front, and outlines it there. The finished
 * figure is then laid over a two-tone backdrop, and the border goes on last. The positions are
 * fixed pixels for a 24×24 picture, so changing Size alone would not rescale the figure.
 */
using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>The pilot who talks in the speech box, 24×24: white flight helmet, cyan visor pushed up, a grin.</summary>
internal static class PortraitPainter
{
    public const int Size = 24;

    public static PixelImage Draw()
    {
        var pilot = new PixelImage(Size, Size);

        // Flight suit with a pink collar.
        pilot.Ellipse(12f, 24.5f, 9.5f, 5.5f, Palette.CraftBody);
        // The shade starts about two rows below the top of the suit, which leaves a light rim
        // along the shoulders.
        pilot.Ellipse(12f, 25.5f, 9.5f, 4.5f, Palette.CraftShade);
        pilot.FillRect(9, 18, 6, 2, Palette.EdgePink);
        pilot.FillRect(10, 16, 4, 3, Palette.SkinShade);

        // Helmet, face, visor.
        pilot.Ellipse(12f, 10f, 7.5f, 8f, Palette.CraftBody);
        // Shifted right and down, then mostly covered by the next white ellipse, so only a thin
        // shadow is left at the lower right.
        pilot.Ellipse(12.5f, 11f, 7f, 7f, Palette.CraftShade);
        pilot.Ellipse(12f, 10.5f, 6.8f, 7f, Palette.CraftBody);
        pilot.Ellipse(12f, 13f, 4.6f, 5f, Palette.Skin);
        pilot.FillRect(14, 10, 2, 7, Palette.SkinShade);
        pilot.FillRect(5, 9, 2, 7, Palette.CraftShade);
        pilot.FillRect(17, 9, 2, 7, Palette.CraftShade);
        pilot.FillRect(6, 5, 12, 3, Palette.CraftCanopy);
        pilot.FillRect(6, 7, 12, 1, Palette.CanopyShade);
        pilot.FillRect(8, 5, 3, 1, Palette.ThrustCore);
        pilot.FillRect(10, 11, 1, 2, Palette.Outline);
        pilot.FillRect(13, 11, 1, 2, Palette.Outline);
        pilot.FillRect(10, 15, 4, 1, Palette.SkinShade);
        pilot.Plot(9, 14, Palette.SkinShade);
        pilot.Plot(14, 14, Palette.SkinShade);
        // Outlined while the layer holds nothing but the pilot, so the line follows the figure and
        // not the backdrop.
        pilot.Outline(Palette.Outline);

        var image = new PixelImage(Size, Size);
        image.Clear(Palette.Button);
        image.FillRect(1, 14, Size - 2, Size - 15, Palette.ButtonHover);
        image.Overlay(pilot, 0, 0);
        // The suit runs down to the bottom row, so the border has to come after the overlay to
        // stay whole.
        Frame(image);
        return image;
    }

    private static void Frame(PixelImage image)
    {
        image.FillRect(0, 0, Size, 1, Palette.PanelBorder);
        image.FillRect(0, Size - 1, Size, 1, Palette.PanelBorder);
        image.FillRect(0, 0, 1, Size, Palette.PanelBorder);
        image.FillRect(Size - 1, 0, 1, Size, Palette.PanelBorder);
    }
}
