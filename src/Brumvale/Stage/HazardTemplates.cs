/*
 * Describes how a column and a drone are assembled, as build functions wrapped in templates that
 * FlowBuilder gives to the obstacle controller. Each function creates a root object, hangs
 * pictures, colliders and animators on it, and wires its script last, when the parts it refers to
 * exist. Sizes are taken from the sprites, so colliders follow the art when it changes.
 */
using Brumvale.Engine.Physics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Accessibility;
using Brumvale.Game.Hazards;

namespace Brumvale.Stage;

/// <summary>The templates the obstacle spawner clones: a building column and a patrol drone.</summary>
public static class HazardTemplates
{
    public static Template Column(GameAssets assets) => new("Column", scene =>
    {
        var column = scene.CreateObject("Column");
        var size = assets.Column.WorldSize;
        var picture = WorldParts.Object(scene, "Column", column);
        var body = WorldParts.Picture(picture, assets.Column, SortingOrder.Hazards, 1);
        // The box is narrower than the picture, so grazing its edge is no hit: a column 2 units
        // wide would collide over 1.72.
        WorldParts.Box(picture, size.X * 0.86f, size.Y * 0.97f, PhysicsLayers.Solid);
        var script = column.AddComponent<ColumnScript>();
        script.body = body;
        script.Mount(hanging: false);
        return column;
    });

    public static Template Drone(GameAssets assets) => new("Drone", scene =>
    {
        var drone = scene.CreateObject("Drone");
        var rb = drone.AddComponent<RigidBody2D>();
        // Without this the downward gravity that GameScene sets would pull the drone out of its
        // flight.
        rb.GravityScale = 0;
        rb.FreezeRotation = true;
        var size = assets.Drone[0].WorldSize;
        var box = WorldParts.Box(drone, size.X * 0.8f, size.Y * 0.75f, PhysicsLayers.Drone);
        var body = WorldParts.Picture(drone, assets.Drone[0], SortingOrder.Hazards, 3);

        // The rotors replay the full drone frames one step behind the body, so the body's own
        // renderer stays free to swap between the normal and the triggered sprite.
        var rotors = WorldParts.Object(scene, "Rotors", drone);
        WorldParts.Picture(rotors, assets.Drone[0], SortingOrder.Hazards, 2);
        WorldParts.Animation(rotors, "Spin", assets.Drone, 14);

        // The flame starts at the drone's right edge, two pixels (about 0.11 units) below its
        // centre.
        var thrust = WorldParts.Object(scene, "Thrust", drone, size.X * 0.5f, -2 / GameLook.WorldPixelsPerUnit);
        var thrustRenderer = WorldParts.Picture(thrust, assets.DroneThrust[0], SortingOrder.Hazards, 2);
        var thrustAnimator = WorldParts.Animation(thrust, "Flame", assets.DroneThrust, 12);

        var blast = WorldParts.Object(scene, "Explosion", drone);
        var blastRenderer = WorldParts.Picture(blast, assets.Blank, SortingOrder.Effects, 1);
        var blastAnimator = WorldParts.Animation(blast, EnemyScript.IdleState, [assets.Blank], 1);
        // The three blast states join the idle state on the same object, and with no end frame
        // given they stop on their last picture.
        assets.DroneExplosion.AddTo(blast, EffectStates.Blast, 14);

        var light = WorldParts.Object(scene, "Spotlight", drone, -size.X * 0.2f, -size.Y * 0.3f);
        var cone = assets.Spotlight.WorldSize;
        WorldParts.Picture(light, assets.Spotlight, SortingOrder.Hazards, 0);
        // As a trigger, the light detects what enters it without blocking it.
        WorldParts.Box(light, cone.X * 0.9f, cone.Y * 0.7f, PhysicsLayers.Spotlight, trigger: true, offsetX: -cone.X * 0.5f, offsetY: -cone.Y * 0.5f);
        var spotlight = light.AddComponent<EnemySpotlight>();

        var enemy = drone.AddComponent<EnemyScript>();
        enemy.boxCollider = box;
        enemy.enemySprite = body;
        enemy.normalSprite = assets.Drone[0];
        enemy.triggeredSprite = assets.DroneAlert[0];
        enemy.spotlight = light;
        enemy.explosionAnimator = blastAnimator;
        enemy.explosionRenderer = blastRenderer;
        enemy.thrustAnimator = thrustAnimator;
        enemy.thrustSprite = thrustRenderer;
        enemy.rb2d = rb;
        enemy.alertSfx = WorldParts.Sound(drone, assets.Sounds.DroneAlert, 0.5f);
        // The spotlight and the enemy refer to each other, so this link has to wait until both
        // components exist.
        spotlight.enemyScript = enemy;
        return drone;
    });
}
