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
}
