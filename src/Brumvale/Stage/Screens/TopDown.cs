using System.Numerics;

namespace Brumvale.Stage.Screens;

/// <summary>
/// Hands out the offsets of pieces laid from the top of a panel downwards, centred across: each piece takes its
/// height and then the gap below it, so a piece that grows moves everything under it.
/// </summary>
internal sealed class TopDown(float top)
{
    private float _y = top;

    /// <summary>Where the next piece goes; the one after it starts <paramref name="gapAfter"/> below its bottom.</summary>
    public Vector2 Next(float height, float gapAfter = 0)
    {
        var at = new Vector2(0, _y);
        _y += height + gapAfter;
        return at;
    }
}
