using System.Numerics;

namespace Brumvale.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A textured quad from a sprite's region.</summary>
    Quad,

    /// <summary>A solid rectangle.</summary>
    Rect,
}

/// <summary>
/// One thing to draw on a surface (the low-resolution world target or the interface canvas), in that
/// surface's pixels with y down. Flips are negative source sizes, as the backend expects.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;

    /// <summary>Source region in texture pixels; a negative width or height mirrors.</summary>
    public float SrcX;
    public float SrcY;
    public float SrcW;
    public float SrcH;

    /// <summary>Where the pivot lands on the surface, and the size there.</summary>
    public float DstX;
    public float DstY;
    public float DstW;
    public float DstH;

    /// <summary>The pivot inside the destination rectangle, in surface pixels from its top left.</summary>
    public Vector2 Origin;

    /// <summary>Degrees, clockwise on the surface (y down).</summary>
    public float Rotation;

    public Color32 Tint;

    /// <summary>Makes this a quad of a sprite's region at a place on the surface; a flip mirrors the source.</summary>
    public void SetQuad(Sprite sprite, float x, float y, float width, float height, Color32 tint, bool flipX, bool flipY)
    {
        Kind = DrawKind.Quad;
        Texture = sprite.Texture;
        SrcX = sprite.X;
        SrcY = sprite.Y;
        SrcW = flipX ? -sprite.Width : sprite.Width;
        SrcH = flipY ? -sprite.Height : sprite.Height;
        DstX = x;
        DstY = y;
        DstW = width;
        DstH = height;
        Tint = tint;
    }
}
