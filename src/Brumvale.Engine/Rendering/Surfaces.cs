namespace Brumvale.Engine.Rendering;

/// <summary>
/// The two drawing surfaces: the world is drawn into a low-resolution target scaled up by a whole
/// number, the interface on a finer logical grid scaled to the view; both keep 16:9.
/// </summary>
public static class Surfaces
{
    public const int WorldWidth = 320;
    public const int WorldHeight = 180;
    public const int CanvasWidth = 640;
    public const int CanvasHeight = 360;

    /// <summary>Target pixels per world unit under the default camera (9.6 units of height in 180 pixels).</summary>
    public const float WorldPixelsPerUnit = 18.75f;

    /// <summary>Canvas units per world target pixel.</summary>
    public const float CanvasPerTarget = (float)CanvasWidth / WorldWidth;

    /// <summary>The letterbox bars and the darkest colour of the palette.</summary>
    public static readonly Color32 Outline = new(0x05, 0x06, 0x0F);
}
