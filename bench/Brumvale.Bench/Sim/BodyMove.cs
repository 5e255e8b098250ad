using nkast.Aether.Physics2D.Dynamics;

namespace Brumvale.Bench.Sim;

/// <summary>Where one body stood and how it moved the moment before a step, all pushes done.</summary>
internal readonly record struct BodyMove(float X, float Y, float Rotation, float VelocityX, float VelocityY, float Spin, bool Enabled)
{
    public static BodyMove Of(Body body)
        => new(body.Position.X, body.Position.Y, body.Rotation, body.LinearVelocity.X, body.LinearVelocity.Y, body.AngularVelocity, body.Enabled);
}

/// <summary>Which layers a shape is in and meets, the moment before a step.</summary>
internal readonly record struct ShapeFilter(Category Categories, Category CollidesWith);
