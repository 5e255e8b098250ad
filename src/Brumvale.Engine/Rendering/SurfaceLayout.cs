namespace Brumvale.Engine.Rendering;

/// <summary>
/// The two drawing surfaces a game asks for: the world drawn into a low-resolution target scaled up by a whole
/// number, the interface on a finer logical canvas scaled to the same view, and the colour of the bars.
/// </summary>
public sealed record SurfaceLayout(int WorldWidth, int WorldHeight, int CanvasWidth, int CanvasHeight, float WorldPixelsPerUnit, Color32 Bars)
{
    /// <summary>Canvas units per world target pixel.</summary>
    public float CanvasPerTarget => (float)CanvasWidth / WorldWidth;
}
