using Brumvale.Engine.Rendering;

namespace Brumvale.Art.Drawing;

/// <summary>Lines, discs and triangles on top of the image's own plot and rectangle helpers.</summary>
internal static class Shapes
{
    /// <summary>A one-pixel line from one end to the other, both included.</summary>
    public static void Line(this PixelImage image, int x0, int y0, int x1, int y1, Color32 color)
    {
        var dx = Math.Abs(x1 - x0);
        var dy = -Math.Abs(y1 - y0);
        var sx = x0 < x1 ? 1 : -1;
        var sy = y0 < y1 ? 1 : -1;
        var error = dx + dy;
        while (true)
        {
            image.Plot(x0, y0, color);
            if (x0 == x1 && y0 == y1)
            {
                return;
            }

            var twice = 2 * error;
            if (twice >= dy)
            {
                error += dy;
                x0 += sx;
            }

            if (twice <= dx)
            {
                error += dx;
                y0 += sy;
            }
        }
    }

    /// <summary>Fills every pixel whose centre lies within the ellipse; blends when the colour is translucent.</summary>
    public static void Ellipse(this PixelImage image, float cx, float cy, float rx, float ry, Color32 color)
    {
        for (var y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
        {
            for (var x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                var nx = (x + 0.5f - cx) / rx;
                var ny = (y + 0.5f - cy) / ry;
                if (nx * nx + ny * ny <= 1f)
                {
                    image.Put(x, y, color);
                }
            }
        }
    }

    public static void Disc(this PixelImage image, float cx, float cy, float r, Color32 color) =>
        image.Ellipse(cx, cy, r, r, color);

    /// <summary>A ring of pixels whose centres lie between the inner and outer radius.</summary>
    public static void Ring(this PixelImage image, float cx, float cy, float inner, float outer, Color32 color) =>
        image.Ring(cx, cy, inner, outer, color, 0f, 360f);

    /// <summary>
    /// The part of a ring between two angles, in degrees clockwise from the right on screen (y grows down).
    /// </summary>
    public static void Ring(this PixelImage image, float cx, float cy, float inner, float outer, Color32 color, float fromDegrees, float toDegrees)
    {
        var span = toDegrees - fromDegrees;
        for (var y = (int)MathF.Floor(cy - outer); y <= (int)MathF.Ceiling(cy + outer); y++)
        {
            for (var x = (int)MathF.Floor(cx - outer); x <= (int)MathF.Ceiling(cx + outer); x++)
            {
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                var d = MathF.Sqrt(Sq(dx) + Sq(dy));
                if (d < inner || d > outer)
                {
                    continue;
                }

                var angle = MathF.Atan2(dy, dx) * 180f / MathF.PI;
                var offset = ((angle - fromDegrees) % 360f + 360f) % 360f;
                if (span >= 360f || offset <= span)
                {
                    image.Put(x, y, color);
                }
            }
        }
    }

    /// <summary>Fills a triangle by pixel centres; blends when the colour is translucent.</summary>
    public static void Triangle(this PixelImage image, float ax, float ay, float bx, float by, float cx, float cy, Color32 color)
    {
        var minX = (int)MathF.Floor(MathF.Min(ax, MathF.Min(bx, cx)));
        var maxX = (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx)));
        var minY = (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy)));
        var maxY = (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy)));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                if (InTriangle(x + 0.5f, y + 0.5f, ax, ay, bx, by, cx, cy))
                {
                    image.Put(x, y, color);
                }
            }
        }
    }

    /// <summary>True when the point lies inside the triangle or on its edge, whichever way it winds.</summary>
    public static bool InTriangle(float px, float py, float ax, float ay, float bx, float by, float cx, float cy)
    {
        var e0 = Edge(ax, ay, bx, by, px, py);
        var e1 = Edge(bx, by, cx, cy, px, py);
        var e2 = Edge(cx, cy, ax, ay, px, py);
        return (e0 >= 0 && e1 >= 0 && e2 >= 0) || (e0 <= 0 && e1 <= 0 && e2 <= 0);
    }

    /// <summary>A rectangle that blends over what is below it.</summary>
    public static void BlendRect(this PixelImage image, int x, int y, int width, int height, Color32 color)
    {
        for (var yy = y; yy < y + height; yy++)
        {
            for (var xx = x; xx < x + width; xx++)
            {
                image.Blend(xx, yy, color);
            }
        }
    }

    /// <summary>Plots opaque colours and blends translucent ones.</summary>
    public static void Put(this PixelImage image, int x, int y, Color32 color)
    {
        if (color.A == 255)
        {
            image.Plot(x, y, color);
        }
        else
        {
            image.Blend(x, y, color);
        }
    }

    private static float Edge(float ax, float ay, float bx, float by, float px, float py) =>
        (bx - ax) * (py - ay) - (by - ay) * (px - ax);

    private static float Sq(float v) => v * v;
}
