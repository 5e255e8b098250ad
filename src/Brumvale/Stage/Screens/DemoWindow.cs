using System.Numerics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The how-to-play page's see-through window onto the world, in canvas units, and where the world lies
/// behind it: the camera shows 9.6 units over the canvas's 360, so 37.5 canvas units to a world unit.
/// </summary>
internal static class DemoWindow
{
    public const float CanvasPerWorldUnit = GameLook.CanvasHeight / Framing.ViewHeight;

    /// <summary>Left, top, width and height of the window on the canvas.</summary>
    public static readonly Vector4 Rect = new(324, 12, 304, 336);

    /// <summary>
    /// The craft climbs and falls on this line, starting below the drone's light; the drone hovers up and to
    /// its right, so a climb past the middle of the gap flies into its light.
    /// </summary>
    public static readonly Vector2 CraftHome = new(-8f, -1.5f);
    public static readonly Vector2 DroneHome = new(-6.2f, 2.5f);

    public static Vector2 WorldToCanvas(Vector2 world) => new(
        (world.X - Framing.LeftEdge) * CanvasPerWorldUnit,
        ((Framing.ViewHeight / 2) - world.Y) * CanvasPerWorldUnit);

    public static Vector2 CanvasToWorld(Vector2 canvas) => new(
        Framing.LeftEdge + (canvas.X / CanvasPerWorldUnit),
        (Framing.ViewHeight / 2) - (canvas.Y / CanvasPerWorldUnit));
}
