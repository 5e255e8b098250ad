using System.Numerics;

namespace Brumvale.Engine.Rendering;

/// <summary>Where a sprite's picture lies around its pivot, in the object's own units (y up).</summary>
internal static class SpriteGeometry
{
    public static void LocalRect(Sprite sprite, bool flipX, bool flipY, out Vector2 min, out Vector2 max)
    {
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var right = (1f - sprite.Pivot.X) * size.X;
        var top = sprite.Pivot.Y * size.Y;
        var bottom = -(1f - sprite.Pivot.Y) * size.Y;
        min = new Vector2(flipX ? -right : left, flipY ? -top : bottom);
        max = new Vector2(flipX ? -left : right, flipY ? -bottom : top);
    }
}
