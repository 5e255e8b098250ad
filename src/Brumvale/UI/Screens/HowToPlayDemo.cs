using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Craft;
using Brumvale.Game.Hazards;

namespace Brumvale.UI.Screens;

/// <summary>
/// The how-to-play page's demonstration: a craft the player can fly and a patrol drone, shown through the
/// page's window onto the world. Both are put back in place each time the page opens, and exist only while
/// it is open.
/// </summary>
public sealed class HowToPlayDemo : Component
{
    public SceneObject? demoRoot;
    public Player? craft;
    public Vector3 craftHome;
    public EnemyScript? drone;
    public Vector3 droneHome;
    public int droneLevel = 2;

    /// <summary>Puts both demonstrations back where they start, at rest.</summary>
    public void ResetDemo()
    {
        demoRoot?.SetActive(true);
        if (craft is not null)
        {
            Scene.Tweens.Kill(craft.Transform);
            craft.shouldRise = false;
            craft.Transform.Position = craftHome;
            craft.Transform.Rotation = 0;
            if (craft.rb2d is { } body)
            {
                body.Velocity = Vector2.Zero;
                body.AngularVelocity = 0;
            }
        }

        if (drone is not null)
        {
            drone.Initialize(droneLevel);
            drone.Transform.Position = droneHome;
            drone.Transform.Rotation = 0;
        }
    }

    protected override void OnStart() => ResetDemo();

    /// <summary>Here the craft only climbs and falls: the building rows sliding along the floor must not shove it out of the window.</summary>
    protected override void OnPhysicsStep()
    {
        if (craft is null || MathF.Abs(craft.Transform.Position.X - craftHome.X) < 0.001f)
        {
            return;
        }

        craft.Transform.Position = craft.Transform.Position with { X = craftHome.X };
        if (craft.rb2d is { } body)
        {
            body.Velocity = body.Velocity with { X = 0 };
        }
    }

    protected override void OnEnable() => ResetDemo();

    protected override void OnDisable() => demoRoot?.SetActive(false);
}
