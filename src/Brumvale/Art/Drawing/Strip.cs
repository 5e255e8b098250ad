using Brumvale.Engine.Services;

namespace Brumvale.Art.Drawing;

/// <summary>
/// A row of buildings side by side around a tile that repeats left to right. The first building straddles
/// the tile's edge, so the seam runs through the middle of a wall and the tile joins itself unseen.
/// </summary>
internal sealed class Strip
{
    private readonly List<Lot> _lots = [];

    public Strip(GameRandom random, int tileWidth, int minWidth, int maxWidth, int minGap, int maxGap)
    {
        TileWidth = tileWidth;
        var first = random.Range(minWidth, maxWidth + 1);
        var start = -first / 2;
        var end = start + tileWidth;
        var x = start;
        var width = first;
        while (true)
        {
            _lots.Add(new Lot(x, width, _lots.Count == 0));
            x += width + random.Range(minGap, maxGap + 1);
            width = random.Range(minWidth, maxWidth + 1);
            if (x + width + minWidth + maxGap >= end)
            {
                // The last building closes the loop against the first one's far side.
                _lots.Add(new Lot(x, Math.Max(1, end - x - minGap), false));
                return;
            }
        }
    }

    public int TileWidth { get; }

    public IReadOnlyList<Lot> Lots => _lots;

    /// <summary>Paints once per copy of the tile that can reach into it, so whatever crosses an edge wraps.</summary>
    public void Paint(Action<int> paintAtOffset)
    {
        paintAtOffset(-TileWidth);
        paintAtOffset(0);
        paintAtOffset(TileWidth);
    }

    /// <param name="Left">The left wall's x in the tile (may be negative for the building on the seam).</param>
    /// <param name="OnSeam">True for the building the seam runs through: it gets a flat roof, no spires.</param>
    public readonly record struct Lot(int Left, int Width, bool OnSeam);
}
