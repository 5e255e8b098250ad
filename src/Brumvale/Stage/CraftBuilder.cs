using Brumvale.Game.Comfort;
using System.Numerics;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Craft;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage;

/// <summary>
/// The craft: a dynamic body that starts without gravity and with its collider off (nothing in the menu
/// can kill it), with its thrust, shield and explosion as children.
/// </summary>
public static class CraftBuilder
{
    /// <summary>
    /// With the world's gravity of 15 and a mass of 0.125, the force of 30 gives a steady climb of about
    /// 4.5 units a second (the 8-unit gap in under two seconds); a fall from rest drops 8 units in about
    /// one second, quick but still catchable.
    /// </summary>
    public const float Mass = 0.125f;
    public const float Gravity = 15f;

    public static Player Build(EngineScene scene, GameAssets assets)
    {
        var craft = Kit.Object(scene, "Player", null, Framing.CraftStart.X, Framing.CraftStart.Y);
        craft.Tag = "Player";
        var body = craft.AddComponent<RigidBody2D>();
        body.Mass = Mass;
        body.GravityScale = 0;
        body.FreezeRotation = true;
        var collider = Kit.Box(craft, 1.2f, 0.56f, PhysicsLayers.Craft);
        collider.Enabled = false;
        var renderer = Kit.Picture(craft, assets.CraftBody[0], SortingOrder.Player, 1);
        var animator = Kit.Animation(craft, "Fly", assets.CraftBody, 12);
        var engine = Kit.Sound(craft, assets.Sounds.EngineHum, 0.3f, loop: true);
        var glide = craft.AddComponent<EngineGlide>();
        glide.engine = engine;

        var thrust = Kit.Object(scene, "Thrust", craft, -0.69f, -0.05f);
        var thrustRenderer = Kit.Picture(thrust, assets.CraftThrust[0], SortingOrder.Player, 0);
        var thrustAnimator = Kit.Animation(thrust, "Flame", assets.CraftThrust, 14);

        var shield = Kit.Object(scene, "Shield", craft);
        var shieldRenderer = Kit.Picture(shield, assets.Shield[0], SortingOrder.Player, 2);
        shieldRenderer.Alpha = 0;
        var shieldAnimator = Kit.Animation(shield, "Shimmer", assets.Shield, 10);

        var explosion = Kit.Object(scene, "Explosion", craft);
        Kit.Picture(explosion, assets.CraftExplosion.Bright[0], SortingOrder.Effects, 0);
        assets.CraftExplosion.AddTo(explosion, FlashStates.Blast, 12);
        Kit.Sound(explosion, assets.Sounds.Explosion, 0.8f);
        var blast = explosion.AddComponent<ExplosionEffect>();

        var player = craft.AddComponent<Player>();
        player.rb2d = body;
        player.playerRenderer = renderer;
        player.boxCollider = collider;
        player.animator = animator;
        player.thrustSprite = thrustRenderer;
        player.thrustAnimator = thrustAnimator;
        player.explosionEffect = blast;
        player.shield = shield;
        player.shieldSprite = shieldRenderer;
        player.shieldAnimator = shieldAnimator;
        player.playerSfx = engine;
        player.engineGlide = glide;
        player.shieldUpSfx = Kit.Sound(shield, assets.Sounds.ShieldUp, 0.6f);
        player.shieldDownSfx = Kit.Sound(craft, assets.Sounds.ShieldDown, 0.6f);
        return player;
    }

    /// <summary>The craft on the how-to-play page: follows the pointer, never takes part in a run.</summary>
    public static Player BuildDemo(EngineScene scene, GameAssets assets, SceneObject parent, Vector2 position)
    {
        var craft = Kit.Object(scene, "DemoCraft", parent, position.X, position.Y);
        var body = craft.AddComponent<RigidBody2D>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        Kit.Box(craft, 1.2f, 0.56f, PhysicsLayers.Craft);
        var renderer = Kit.Picture(craft, assets.CraftBody[0], SortingOrder.Effects, 5);
        var animator = Kit.Animation(craft, "Fly", assets.CraftBody, 12);
        var thrust = Kit.Object(scene, "Thrust", craft, -0.69f, -0.05f);
        var thrustRenderer = Kit.Picture(thrust, assets.CraftThrust[0], SortingOrder.Effects, 4);
        var thrustAnimator = Kit.Animation(thrust, "Flame", assets.CraftThrust, 14);
        var player = craft.AddComponent<Player>();
        player.isForDemo = true;
        player.rb2d = body;
        player.playerRenderer = renderer;
        player.animator = animator;
        player.thrustSprite = thrustRenderer;
        player.thrustAnimator = thrustAnimator;
        return player;
    }
}
