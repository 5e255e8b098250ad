using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Art;

/// <summary>
/// The video card, five 200×112 frames of a city ad: "NEON COLA — TASTE THE NIGHT". A blimp drifts across the
/// skyline, bubbles rise from a glowing can and the sign flickers once.
/// </summary>
internal static class AdCardPainter
{
    public const int Width = 200;
    public const int Height = 112;
    public const int FrameCount = 5;

    public static PixelImage[] Frames()
    {
        var backdrop = Backdrop();
        var blimp = VehiclePainter.All()[3];
        var frames = new PixelImage[FrameCount];
        for (var f = 0; f < FrameCount; f++)
        {
            var image = backdrop.Copy();
            image.Overlay(blimp[f % 2].Enlarge(2), 150 - f * 14, 10 + (f % 2));
            Can(image, 150, 46, f);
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
                image[x, y] = Dither.Takes(x, y, t * 1.6f) ? (Dither.Takes(x, y, t * 1.6f - 0.6f) ? Palette.SkyLow : Palette.SkyHigh) : Palette.SkyTop;
            }
        }

        var skyline = SkylinePainter.Draw();
        image.Overlay(skyline, -40, Height - skyline.Height + 6);
        image.BlendRect(0, Height - 26, Width, 26, Palette.EdgePink.WithAlpha(0.08f));
        return image;
    }

    private static void Title(PixelImage image, bool flicker)
    {
        const string name = "NEON COLA";
        var left = 14;
        var top = 34;
        for (var i = 0; i < name.Length; i++)
        {
            var letter = name[i].ToString();
            var dim = flicker && i == 2;
            var x = left + i * PixelFont.Advance * 2;
            PixelFont.Paint(image, letter, x + 1, top + 1, 2, Palette.Outline);
            PixelFont.Paint(image, letter, x, top, 2, dim ? Palette.ButtonHover : Palette.EdgePink);
        }

        image.BlendRect(left - 4, top - 4, PixelFont.LineWidth(name.Length, 2) + 8, 22, Palette.EdgePink.WithAlpha(0.08f));
        image.FillRect(left, top + 19, PixelFont.LineWidth(name.Length, 2), 1, Palette.EdgeCyan);
        image.BlendRect(left, top + 18, PixelFont.LineWidth(name.Length, 2), 3, Palette.EdgeCyan.WithAlpha(0.25f));
        PixelFont.Paint(image, "TASTE THE NIGHT", left + 1, top + 29, 1, Palette.Outline);
        PixelFont.Paint(image, "TASTE THE NIGHT", left, top + 28, 1, Palette.Accent);
    }

    // A can with a pink band and a cyan glow; three bubbles float up from it, a step higher each frame.
    private static void Can(PixelImage image, int x, int y, int frame)
    {
        image.Disc(x + 10f, y + 22f, 22f, Palette.EdgeCyan.WithAlpha(0.1f));
        image.FillRect(x - 1, y - 1, 22, 42, Palette.Outline);
        image.FillRect(x, y, 20, 40, Palette.DroneMetal);
        image.FillRect(x, y + 8, 20, 24, Palette.EdgePink);
        image.FillRect(x + 14, y, 4, 40, Palette.MetalShade);
        image.FillRect(x + 2, y, 2, 40, Palette.ThrustCore);
        image.FillRect(x + 5, y + 14, 8, 12, Palette.ButtonPressed.Multiply(new Color32(150, 60, 120)));
        image.FillRect(x + 6, y + 15, 6, 2, Palette.EdgeCyan);
        image.FillRect(x + 6, y + 19, 6, 2, Palette.EdgeCyan);
        image.FillRect(x + 6, y + 23, 6, 2, Palette.EdgeCyan);
        for (var b = 0; b < 3; b++)
        {
            var rise = (frame * 4 + b * 7) % 20;
            image.Ring(x + 4f + b * 6f, y - 4f - rise, 0.8f, 2f, Palette.ShieldLight.WithAlpha(0.8f));
        }
    }

    private static void Border(PixelImage image)
    {
        image.FillRect(0, 0, Width, 2, Palette.PanelBorder);
        image.FillRect(0, Height - 2, Width, 2, Palette.PanelBorder);
        image.FillRect(0, 0, 2, Height, Palette.PanelBorder);
        image.FillRect(Width - 2, 0, 2, Height, Palette.PanelBorder);
    }
}
