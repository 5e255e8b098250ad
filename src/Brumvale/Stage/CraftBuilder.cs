using System.Numerics;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Accessibility;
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
        var hull = Hull(scene, "Player", null, Framing.CraftStart, assets, SortingOrder.Player, 1);
        var craft = hull.Craft;
        craft.Tag = "Player";
        hull.Body.GravityScale = 0;
        hull.Collider.Enabled = false;
        var engine = WorldParts.Sound(craft, assets.Sounds.EngineHum, 0.3f, loop: true);
        var glide = craft.AddComponent<EngineGlide>();
        glide.engine = engine;

        var shield = WorldParts.Object(scene, "Shield", craft);
        var shieldRenderer = WorldParts.Picture(shield, assets.Shield[0], SortingOrder.Player, 2);
        shieldRenderer.Alpha = 0;
        var shieldAnimator = WorldParts.Animation(shield, "Shimmer", assets.Shield, 10);

        var explosion = WorldParts.Object(scene, "Explosion", craft);
        WorldParts.Picture(explosion, assets.CraftExplosion.Bright[0], SortingOrder.Effects, 0);
        assets.CraftExplosion.AddTo(explosion, EffectStates.Blast, 12);
        WorldParts.Sound(explosion, assets.Sounds.Explosion, 0.8f);
        var blast = explosion.AddComponent<ExplosionEffect>();

        var player = hull.Fit(craft.AddComponent<Player>());
        player.boxCollider = hull.Collider;
        player.explosionEffect = blast;
        player.shield = shield;
        player.shieldSprite = shieldRenderer;
        player.shieldAnimator = shieldAnimator;
        player.playerSfx = engine;
        player.engineGlide = glide;
        player.shieldUpSfx = WorldParts.Sound(shield, assets.Sounds.ShieldUp, 0.6f);
        player.shieldDownSfx = WorldParts.Sound(craft, assets.Sounds.ShieldDown, 0.6f);
        return player;
    }

    /// <summary>The craft on the how-to-play page: follows the pointer, never takes part in a run.</summary>
    public static Player BuildDemo(EngineScene scene, GameAssets assets, SceneObject parent, Vector2 position)
    {
        var hull = Hull(scene, "DemoCraft", parent, position, assets, SortingOrder.Effects, 5);
        var player = hull.Craft.AddComponent<Player>();
        player.isForDemo = true;
        return hull.Fit(player);
    }

    /// <summary>What every craft has: the body, its box, the picture and the thrust flame behind it.</summary>
    private static CraftHull Hull(EngineScene scene, string name, SceneObject? parent, Vector2 position, GameAssets assets, string layer, int order)
    {
        var craft = WorldParts.Object(scene, name, parent, position.X, position.Y);
        var body = craft.AddComponent<RigidBody2D>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        var collider = WorldParts.Box(craft, 1.2f, 0.56f, PhysicsLayers.Craft);
        var renderer = WorldParts.Picture(craft, assets.CraftBody[0], layer, order);
        var animator = WorldParts.Animation(craft, "Fly", assets.CraftBody, 12);
        var thrust = WorldParts.Object(scene, "Thrust", craft, -0.69f, -0.05f);
        var thrustRenderer = WorldParts.Picture(thrust, assets.CraftThrust[0], layer, order - 1);
        var thrustAnimator = WorldParts.Animation(thrust, "Flame", assets.CraftThrust, 14);
        return new CraftHull(craft, body, collider, renderer, animator, thrustRenderer, thrustAnimator);
    }

    private readonly record struct CraftHull(
        SceneObject Craft,
        RigidBody2D Body,
        BoxCollider2D Collider,
        SpriteRenderer Renderer,
        Animator Animator,
        SpriteRenderer ThrustRenderer,
        Animator ThrustAnimator)
    {
        public Player Fit(Player player)
        {
            player.rb2d = Body;
            player.playerRenderer = Renderer;
            player.animator = Animator;
            player.thrustSprite = ThrustRenderer;
            player.thrustAnimator = ThrustAnimator;
            return player;
        }
    }
}
