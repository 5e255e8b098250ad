using System.Numerics;

namespace Brumvale.Engine.Rendering;

/// <summary>A region of a texture atlas with its pivot (0..1 from the top left) and pixels per world unit.</summary>
public sealed class Sprite(string name, Texture texture, int x, int y, int width, int height, Vector2 pivot, float pixelsPerUnit)
{
    public string Name { get; } = name;

    public Texture Texture { get; internal set; } = texture;

    public int X { get; internal set; } = x;

    public int Y { get; internal set; } = y;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Pivot as a fraction of the size, from the top-left corner (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
