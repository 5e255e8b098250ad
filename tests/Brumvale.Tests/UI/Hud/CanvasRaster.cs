/*
 * Turns a draw list into pixels in memory so that tests can measure how readable text is. Paint
 * walks the commands in order and Fill blends each over what is already there, keeping a colour
 * and a text flag per pixel. LowestContrastAroundText then reads both arrays and asks Contrast for
 * the ratio at each edge of the text, so Paint has to run first. A raster keeps what was painted,
 * so a new backdrop needs a new one.
 */
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI.Text;
using Brumvale.Stage;

namespace Brumvale.Tests.UI.Hud;

/// <summary>
/// Paints the interface's draw list onto a one-unit-per-pixel copy of the canvas over a flat backdrop: solid
/// rectangles and the font's letters (other pictures are left out). It remembers which pixels a letter of a
/// given colour painted last, so the pixels around the text can be judged.
/// </summary>
internal sealed class CanvasRaster
{
    public const int Width = GameLook.CanvasWidth;
    public const int Height = GameLook.CanvasHeight;

    /// <summary>
    /// Row by row, as is the flag array: pixel (x, y) is at y * Width + x in both.
    /// </summary>
    private readonly Color32[] _pixels = new Color32[Width * Height];
    private readonly bool[] _text = new bool[Width * Height];

    public CanvasRaster(Color32 backdrop) => Array.Fill(_pixels, backdrop);

    public Color32 this[int x, int y] => _pixels[y * Width + x];

    public bool IsText(int x, int y) => _text[y * Width + x];

    public void Paint(DrawList list, PixelFont font, IReadOnlySet<Color32> textColours)
    {
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Rect)
            {
                Fill(c, _ => c.Tint, isText: false);
            }
            else if (c.Texture is { } t && t.Width == font.Atlas.Width && t.Height == font.Atlas.Height)
            {
                // A letter counts as text only in one of the given colours, so outlines in another
                // colour count as surroundings.
                var isText = textColours.Contains(c.Tint);
                Fill(c, (uv) => Sample(font.Atlas, c, uv).Multiply(c.Tint), isText);
            }
        }
    }

    /// <summary>The lowest contrast between a text pixel and a non-text pixel beside it, inside a rect.</summary>
    public double LowestContrastAroundText(int left, int top, int right, int bottom)
    {
        // Stays at MaxValue when no text pixel borders a non-text one, so callers must tell that
        // apart from good contrast.
        var lowest = double.MaxValue;
        // Stays one pixel inside the canvas so that the neighbours in Ring never fall outside the
        // arrays; right and bottom are exclusive.
        for (var y = Math.Max(1, top); y < Math.Min(Height - 1, bottom); y++)
        {
            for (var x = Math.Max(1, left); x < Math.Min(Width - 1, right); x++)
            {
                if (!IsText(x, y))
                {
                    continue;
                }

                foreach (var (dx, dy) in Ring)
                {
                    if (!IsText(x + dx, y + dy))
                    {
                        lowest = Math.Min(lowest, Contrast.Ratio(this[x, y], this[x + dx, y + dy]));
                    }
                }
            }
        }

        return lowest;
    }

    private static readonly (int, int)[] Ring = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    private static Color32 Sample(PixelImage atlas, in DrawCommand c, (float U, float V) uv)
    {
        // Takes the nearest texel without smoothing: SrcX 8, SrcW 5 and U 0.5 give 10.5, so column
        // 10.
        var sx = (int)MathF.Floor(c.SrcX + uv.U * c.SrcW);
        var sy = (int)MathF.Floor(c.SrcY + uv.V * c.SrcH);
        return atlas[sx, sy];
    }

    private void Fill(in DrawCommand c, Func<(float U, float V), Color32> colourAt, bool isText)
    {
        // Both edges are rounded, not the size, so pieces that share an edge meet without a gap or
        // overlap.
        var x0 = (int)MathF.Round(c.DstX - c.Origin.X);
        var y0 = (int)MathF.Round(c.DstY - c.Origin.Y);
        var x1 = (int)MathF.Round(c.DstX - c.Origin.X + c.DstW);
        var y1 = (int)MathF.Round(c.DstY - c.Origin.Y + c.DstH);
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                // Samples at the pixel's centre, measured from the unclipped edge so that a piece
                // partly off the canvas is not shifted. Four pixels wide, U runs 0.125, 0.375,
                // 0.625, 0.875.
                var colour = colourAt(((x + 0.5f - x0) / (x1 - x0), (y + 0.5f - y0) / (y1 - y0)));
                if (colour.A == 0)
                {
                    continue;
                }

                var i = y * Width + x;
                _pixels[i] = Over(colour, _pixels[i]);
                // Whatever is painted later takes the flag over: a plate drawn across a letter
                // clears it, and so does a half-transparent letter pixel.
                _text[i] = isText && colour.A == 255;
            }
        }
    }

    private static Color32 Over(Color32 top, Color32 under)
    {
        // Weighted by the top colour's alpha: at 0.25, 200 over 100 gives 125.
        var a = top.Alpha;
        return new Color32(
            (byte)MathF.Round(top.R * a + under.R * (1 - a)),
            (byte)MathF.Round(top.G * a + under.G * (1 - a)),
            (byte)MathF.Round(top.B * a + under.B * (1 - a)));
    }
}

/// <summary>Contrast between two colours as the web's accessibility guidelines measure it (1 to 21).</summary>
internal static class Contrast
{
    public static double Ratio(Color32 a, Color32 b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        // The lighter colour goes on top, so the order of arguments does not matter. White on
        // black is 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so white has luminance 1 and black 0.
    /// </summary>
    public static double Luminance(Color32 c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte channel)
    {
        var s = channel / 255.0;
        // Channel values up to 10 take the straight part (10 / 255 is about 0.039) and 11 upwards
        // the curve.
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
