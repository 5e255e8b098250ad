namespace Brumvale.Engine.Rendering;

/// <summary>An image our code draws into, pixel by pixel, before it is packed into an atlas and uploaded.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major, top row first.</summary>
    public Color32[] Pixels { get; }

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>Sets a pixel, ignoring points outside the image.</summary>
    public void Plot(int x, int y, Color32 color)
    {
        if (Contains(x, y))
        {
            Pixels[y * Width + x] = color;
        }
    }

    /// <summary>Blends a colour over a pixel by its alpha, ignoring points outside the image.</summary>
    public void Blend(int x, int y, Color32 color)
    {
        if (!Contains(x, y) || color.A == 0)
        {
            return;
        }

        var i = y * Width + x;
        var dst = Pixels[i];
        var a = color.A / 255f;
        var outA = a + dst.A / 255f * (1 - a);
        if (outA <= 0)
        {
            return;
        }

        byte Mix(byte s, byte d) => (byte)Math.Clamp(MathF.Round((s * a + d * (dst.A / 255f) * (1 - a)) / outA), 0, 255);
        Pixels[i] = new Color32(Mix(color.R, dst.R), Mix(color.G, dst.G), Mix(color.B, dst.B), (byte)MathF.Round(outA * 255));
    }

    public void FillRect(int x, int y, int width, int height, Color32 color)
    {
        for (var yy = Math.Max(0, y); yy < Math.Min(Height, y + height); yy++)
        {
            for (var xx = Math.Max(0, x); xx < Math.Min(Width, x + width); xx++)
            {
                Pixels[yy * Width + xx] = color;
            }
        }
    }

    public void Clear(Color32 color) => Array.Fill(Pixels, color);

    /// <summary>Copies another image in at (x, y), skipping fully transparent pixels.</summary>
    public void Stamp(PixelImage source, int x, int y)
    {
        for (var sy = 0; sy < source.Height; sy++)
        {
            for (var sx = 0; sx < source.Width; sx++)
            {
                var c = source[sx, sy];
                if (c.A > 0)
                {
                    Plot(x + sx, y + sy, c);
                }
            }
        }
    }

    /// <summary>Puts a one-pixel outline of this colour around every opaque shape.</summary>
    public void Outline(Color32 color)
    {
        var copy = (Color32[])Pixels.Clone();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (copy[y * Width + x].A > 0)
                {
                    continue;
                }

                var near = (x > 0 && copy[y * Width + x - 1].A > 128)
                    || (x < Width - 1 && copy[y * Width + x + 1].A > 128)
                    || (y > 0 && copy[(y - 1) * Width + x].A > 128)
                    || (y < Height - 1 && copy[(y + 1) * Width + x].A > 128);
                if (near)
                {
                    Pixels[y * Width + x] = color;
                }
            }
        }
    }
}
