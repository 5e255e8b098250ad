using System.Numerics;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Physics;

/// <summary>Where a transform stands in the world as the physics sees it: a point and an angle in degrees.</summary>
internal readonly record struct Pose2D(Vector2 Position, float Degrees)
{
    public static Pose2D Of(Transform transform)
    {
        var world = transform.World;
        return new Pose2D(new Vector2(world.M31, world.M32), transform.Rotation);
    }
}
