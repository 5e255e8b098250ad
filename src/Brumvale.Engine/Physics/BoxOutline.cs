using System.Numerics;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Brumvale.Engine.Physics;

/// <summary>
/// A box collider as its body sees it: the box (size and offset, in the collider's own units), the map from
/// the collider's units into the body's frame (its scale, and its placement when it sits on a child object),
/// and whether it is a trigger. The fixture is rebuilt only when this outline really changes.
/// </summary>
internal readonly record struct BoxOutline(Vector2 Size, Vector2 Offset, Matrix3x2 ToBody, bool IsTrigger)
{
    // Float noise must not rebuild a child collider's fixture: from tilting its body, or from working in world
    // units hundreds of units from the origin (a body left to fall drops far before it is placed again).
    private const float Tolerance = 1e-4f;

    // Aether welds points closer than half its linear slop; a box thinner than this has no shape.
    private const float MinEdge = 0.005f;

    public bool SameAs(in BoxOutline other)
        => IsTrigger == other.IsTrigger
            && Near(Size, other.Size)
            && Near(Offset, other.Offset)
            && Near(new Vector2(ToBody.M11, ToBody.M12), new Vector2(other.ToBody.M11, other.ToBody.M12))
            && Near(new Vector2(ToBody.M21, ToBody.M22), new Vector2(other.ToBody.M21, other.ToBody.M22))
            && Near(ToBody.Translation, other.ToBody.Translation);

    /// <summary>Fills in the four corners in the body's frame; false when the box has no area.</summary>
    public bool TryCorners(Vertices into)
    {
        into.Clear();
        var half = Size * 0.5f;
        var a = Vector2.Transform(Offset + new Vector2(-half.X, -half.Y), ToBody);
        var b = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), ToBody);
        var c = Vector2.Transform(Offset + new Vector2(half.X, half.Y), ToBody);
        var d = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), ToBody);
        if (Vector2.Distance(a, b) < MinEdge || Vector2.Distance(b, c) < MinEdge)
        {
            return false;
        }

        // A mirrored scale lists them clockwise; Aether wraps every polygon into its convex hull, which fixes the turn.
        into.Add(a.ToAether());
        into.Add(b.ToAether());
        into.Add(c.ToAether());
        into.Add(d.ToAether());
        return true;
    }

    private static bool Near(Vector2 x, Vector2 y)
        => MathF.Abs(x.X - y.X) <= Tolerance && MathF.Abs(x.Y - y.Y) <= Tolerance;
}
