namespace Brumvale.Art.Drawing;

/// <summary>
/// A fixed scramble of a position into a number in [0, 1), for choices that must come out the same however
/// often a spot is painted (tiles paint their wrapped copies more than once).
/// </summary>
internal static class Hash
{
    public static float At(int x, int y, int salt)
    {
        var h = (uint)(x * 0x27D4EB2D) ^ (uint)(y * 0x165667B1) ^ (uint)(salt * 0x9E3779B9);
        h ^= h >> 15;
        h *= 0x2C1B3C6D;
        h ^= h >> 12;
        h *= 0x297A2D39;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }
}
