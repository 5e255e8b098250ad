/*
 * Makes altered copies of pixel images and paints one image onto another. The copying, mirroring
 * and enlarging methods allocate a new image and leave their input unchanged, so they chain;
 * Overlay writes into the image it is called on.
 */
using Brumvale.Engine.Rendering;

namespace Brumvale.Art.Drawing;

/// <summary>Whole-image operations: copies, mirrors, enlargements and overlays.</summary>
internal static class Images
{
    public static PixelImage Copy(this PixelImage image)
    {
        var copy = new PixelImage(image.Width, image.Height);
        Array.Copy(image.Pixels, copy.Pixels, image.Pixels.Length);
        return copy;
    }

    public static PixelImage FlipX(this PixelImage image)
    {
        var flipped = new PixelImage(image.Width, image.Height);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                flipped[image.Width - 1 - x, y] = image[x, y];
            }
        }

        return flipped;
    }

    public static PixelImage FlipY(this PixelImage image)
    {
        var flipped = new PixelImage(image.Width, image.Height);
        for (var y = 0; y < image.Height; y++)
        {
            // Pixels stores the rows one after another, so a whole row moves in one copy; at
            // height 45, row 0 becomes row 44.
            Array.Copy(image.Pixels, y * image.Width, flipped.Pixels, (image.Height - 1 - y) * image.Width, image.Width);
        }

        return flipped;
    }

    /// <summary>Each pixel becomes a square of <paramref name="factor"/> pixels.</summary>
    public static PixelImage Enlarge(this PixelImage image, int factor)
    {
        var large = new PixelImage(image.Width * factor, image.Height * factor);
        for (var y = 0; y < large.Height; y++)
        {
            for (var x = 0; x < large.Width; x++)
            {
                // Integer division finds the source pixel: at factor 2, columns 6 and 7 both read
                // column 3.
                large[x, y] = image[x / factor, y / factor];
            }
        }

        return large;
    }

    /// <summary>Blends another image over this one at (x, y), keeping translucency.</summary>
    public static void Overlay(this PixelImage image, PixelImage source, int x, int y)
    {
        for (var sy = 0; sy < source.Height; sy++)
        {
            for (var sx = 0; sx < source.Width; sx++)
            {
                // No bounds check here: an offset such as -6 passes positions left of the image on
                // to Plot or Blend.
                image.Put(x + sx, y + sy, source[sx, sy]);
            }
        }
    }
}
