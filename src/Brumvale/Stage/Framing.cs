using System.Numerics;

namespace Brumvale.Stage;

/// <summary>
/// Where things stand. The camera is placed so that the craft's parking point (−20.14, −2) lies just out
/// of view on the left, its end position (−17.7, 0) about two units in, and hazards entering at x −2 just
/// past the right edge; the pool park (−15, −25) is far below the view.
/// </summary>
public static class Framing
{
    /// <summary>View height in world units; the width follows from 16:9 (about 17.07).</summary>
    public const float ViewHeight = 9.6f;

    public static readonly Vector2 CameraCentre = new(-10.95f, 0);

    /// <summary>Inner surfaces of the ceiling and the floor at the start: a gap of 8.</summary>
    public const float CeilingY = 4f;
    public const float FloorY = -4f;

    /// <summary>Where the craft waits, out of view, before its first fly-in.</summary>
    public static readonly Vector2 CraftStart = new(-20.6f, 0);

    public const float LeftEdge = -10.95f - 8.534f;
    public const float RightEdge = -10.95f + 8.534f;
}
