using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI;

/// <summary>
/// Draws a sprite stretched over a rect with its border kept at its own size (times the element's scale):
/// corners unstretched, edges stretched one way, the middle both ways. A border of 0 stretches the whole picture.
/// </summary>
internal static class NineSlice
{
    public static void Draw(DrawList list, Sprite sprite, int border, RectF rect, float scale, Color32 tint)
    {
        if (tint.A == 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var b = Math.Min(border, Math.Min(sprite.Width, sprite.Height) / 2);
        if (b <= 0)
        {
            list.AddQuad(sprite, rect.X, rect.Y, rect.Width, rect.Height, tint);
            return;
        }

        var bx = MathF.Min(b * scale, rect.Width * 0.5f);
        var by = MathF.Min(b * scale, rect.Height * 0.5f);
        Span<float> srcX = [sprite.X, sprite.X + b, sprite.X + sprite.Width - b, sprite.X + sprite.Width];
        Span<float> srcY = [sprite.Y, sprite.Y + b, sprite.Y + sprite.Height - b, sprite.Y + sprite.Height];
        Span<float> dstX = [rect.X, rect.X + bx, rect.Right - bx, rect.Right];
        Span<float> dstY = [rect.Y, rect.Y + by, rect.Bottom - by, rect.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var w = dstX[col + 1] - dstX[col];
                var h = dstY[row + 1] - dstY[row];
                if (w <= 0 || h <= 0)
                {
                    continue;
                }

                ref var c = ref list.Add();
                c.Kind = DrawKind.Quad;
                c.Texture = sprite.Texture;
                c.SrcX = srcX[col];
                c.SrcY = srcY[row];
                c.SrcW = srcX[col + 1] - srcX[col];
                c.SrcH = srcY[row + 1] - srcY[row];
                c.DstX = dstX[col];
                c.DstY = dstY[row];
                c.DstW = w;
                c.DstH = h;
                c.Tint = tint;
            }
        }
    }
}
