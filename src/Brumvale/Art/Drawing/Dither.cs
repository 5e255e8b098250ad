namespace Brumvale.Art.Drawing;

/// <summary>An ordered 4×4 dither, so blends between palette colours stay crisp pixels.</summary>
internal static class Dither
{
    private static readonly int[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>True where a pixel at (x, y) takes the second colour of a blend of weight <paramref name="t"/> (0..1).</summary>
    public static bool Takes(int x, int y, float t) => t * 16f > Bayer[(y & 3) * 4 + (x & 3)] + 0.5f;
}
