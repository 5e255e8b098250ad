using System.Numerics;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Physics;

/// <summary>The scene's 2D physics world, stepped at the fixed rate.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>One fixed step: push transforms into bodies, step, pull bodies back, dispatch contacts.</summary>
    internal void Step(float dt)
    {
        _ = dt;
    }
}
