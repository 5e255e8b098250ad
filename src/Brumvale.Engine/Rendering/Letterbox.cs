using System.Numerics;

namespace Brumvale.Engine.Rendering;

/// <summary>
/// How the 16:9 view sits in a window of any size: the world target scaled by the largest whole number
/// that fits (the exact fit when even 2× does not), centred, with bars around it; the interface canvas
/// covers the same view. Pointer positions map back through it.
/// </summary>
public readonly record struct Letterbox(SurfaceLayout Surfaces, int WindowWidth, int WindowHeight, float ViewX, float ViewY, float WorldScale)
{
    /// <summary>Below this many window pixels per target pixel the view fits exactly instead of by a whole number.</summary>
    public const int MinWholeScale = 2;

    public float ViewWidth => Surfaces.WorldWidth * WorldScale;

    public float ViewHeight => Surfaces.WorldHeight * WorldScale;

    /// <summary>Window pixels per canvas unit.</summary>
    public float CanvasScale => WorldScale / Surfaces.CanvasPerTarget;

    public static Letterbox Fit(SurfaceLayout surfaces, int windowWidth, int windowHeight)
    {
        var fit = Math.Min((float)windowWidth / surfaces.WorldWidth, (float)windowHeight / surfaces.WorldHeight);
        if (fit <= 0)
        {
            return new Letterbox(surfaces, Math.Max(0, windowWidth), Math.Max(0, windowHeight), 0, 0, 0);
        }

        var scale = fit >= MinWholeScale ? MathF.Floor(fit) : fit;
        var x = MathF.Floor((windowWidth - surfaces.WorldWidth * scale) * 0.5f);
        var y = MathF.Floor((windowHeight - surfaces.WorldHeight * scale) * 0.5f);
        return new Letterbox(surfaces, windowWidth, windowHeight, x, y, scale);
    }

    /// <summary>Whether a window position falls on the view (not on a bar, not outside the window).</summary>
    public bool Contains(Vector2 window) =>
        WorldScale > 0
        && window.X >= ViewX && window.X < ViewX + ViewWidth
        && window.Y >= ViewY && window.Y < ViewY + ViewHeight;

    /// <summary>A window position in canvas units; positions on the bars map outside the canvas.</summary>
    public Vector2 WindowToCanvas(Vector2 window) =>
        WorldScale > 0 ? new Vector2((window.X - ViewX) / CanvasScale, (window.Y - ViewY) / CanvasScale) : Vector2.Zero;

    public Vector2 CanvasToWindow(Vector2 canvas) => new(ViewX + canvas.X * CanvasScale, ViewY + canvas.Y * CanvasScale);
}
