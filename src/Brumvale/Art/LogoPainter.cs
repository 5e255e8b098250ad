using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Art;

/// <summary>
/// The title, 220×44: "BRUMVALE" in fat pixel letters drawn as neon tubes, white-hot in the middle,
/// pink at the rim, a dark edge to keep them crisp, and a pink glow on the air around them.
/// </summary>
internal static class LogoPainter
{
    public const int Width = 220;
    public const int Height = 44;
    private const string Title = "BRUMVALE";
    private const int Scale = 4;
    private const int GlowReach = 7;

    public static PixelImage Draw()
    {
        var mask = new bool[Width * Height];
        var left = (Width - PixelFont.LineWidth(Title.Length, Scale)) / 2;
        var top = (Height - PixelFont.CapitalHeight * Scale) / 2;
        PixelFont.ForEachLitPixel(Title, left, top, Scale, (x, y) =>
        {
            for (var yy = y; yy < y + Scale; yy++)
            {
                for (var xx = x; xx < x + Scale; xx++)
                {
                    mask[yy * Width + xx] = true;
                }
            }
        });

        Bevel(mask);
        var image = new PixelImage(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                image[x, y] = mask[y * Width + x] ? Tube(mask, x, y, top) : Halo(mask, x, y);
            }
        }

        return image;
    }

    // Where two letter cells meet only at a corner, fill the notch on both sides so diagonals read as one
    // thick stroke instead of a chain of squares.
    private static void Bevel(bool[] mask)
    {
        var copy = (bool[])mask.Clone();
        for (var y = 1; y < Height; y++)
        {
            for (var x = 1; x < Width; x++)
            {
                var a = copy[(y - 1) * Width + x - 1];
                var b = copy[(y - 1) * Width + x];
                var c = copy[y * Width + x - 1];
                var d = copy[y * Width + x];
                if ((a && d && !b && !c) || (b && c && !a && !d))
                {
                    Notch(mask, x, y, a && d);
                }
            }
        }
    }

    private static void Notch(bool[] mask, int cornerX, int cornerY, bool falling)
    {
        for (var dy = -2; dy < 2; dy++)
        {
            for (var dx = -2; dx < 2; dx++)
            {
                var x = cornerX + dx;
                var y = cornerY + dy;
                var across = falling ? (dx + 0.5f) - (dy + 0.5f) : (dx + 0.5f) + (dy + 0.5f);
                if (MathF.Abs(across) <= 2f && Lit(mask, x, y) == false && x >= 0 && y >= 0)
                {
                    mask[y * Width + x] = true;
                }
            }
        }
    }

    private static Color32 Tube(bool[] mask, int x, int y, int top)
    {
        var rim = !Lit(mask, x - 1, y) || !Lit(mask, x + 1, y) || !Lit(mask, x, y - 1) || !Lit(mask, x, y + 1);
        if (rim)
        {
            // The lower rims pick up a little cyan, as if the city's light were under them.
            return y - top > PixelFont.CapitalHeight * Scale * 0.7f ? Palette.ButtonPressed.Multiply(new Color32(230, 200, 255)) : Palette.EdgePink;
        }

        return y - top < Scale ? Palette.ThrustCore : Palette.Text;
    }

    private static Color32 Halo(bool[] mask, int x, int y)
    {
        var nearest = float.MaxValue;
        for (var dy = -GlowReach; dy <= GlowReach; dy++)
        {
            for (var dx = -GlowReach; dx <= GlowReach; dx++)
            {
                if (Lit(mask, x + dx, y + dy))
                {
                    nearest = MathF.Min(nearest, MathF.Sqrt(dx * dx + dy * dy));
                }
            }
        }

        if (nearest <= 1.5f)
        {
            return Palette.Outline;
        }

        if (nearest > GlowReach)
        {
            return Color32.Transparent;
        }

        var fall = 1f - (nearest - 1.5f) / (GlowReach - 1.5f);
        return Palette.EdgePink.WithAlpha(0.55f * fall * fall);
    }

    private static bool Lit(bool[] mask, int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height && mask[y * Width + x];
}
