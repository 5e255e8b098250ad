/*
 * Defines the two pickups, each as a template whose factory assembles one object in the scene it
 * is given. Both factories call the same Build for the picture, pulse, trigger box, sound and
 * sparkle child. They then add their own behaviour component and hand it the renderer and effect
 * animator that Build returned through its out parameters.
 */
using Brumvale.Engine.Scenes;
using Brumvale.Game.Accessibility;
using Brumvale.Game.Powerups;

namespace Brumvale.Stage;

/// <summary>The templates the powerup spawner clones: the shield bubble and the ground mover.</summary>
public static class PickupTemplates
{
    public static Template Shield(GameAssets assets) => new("ShieldPowerup", scene =>
    {
        var obj = Build(scene, assets, "ShieldPowerup", assets.ShieldPickup, assets.Sounds.Pickup, out var renderer, out var effect);
        var pickup = obj.AddComponent<ShieldPowerup>();
        pickup.spriteRenderer = renderer;
        pickup.pickupEffectAnimator = effect;
        return obj;
    });

    public static Template Mover(GameAssets assets) => new("MultiDirectionPowerup", scene =>
    {
        var obj = Build(scene, assets, "MultiDirectionPowerup", assets.MoverPickup, assets.Sounds.MoverPickup, out var renderer, out var effect);
        var pickup = obj.AddComponent<GroundMoverController>();
        pickup.spriteRenderer = renderer;
        pickup.pickupEffectAnimator = effect;
        return obj;
    });

    private static SceneObject Build(Engine.Scenes.Scene scene, GameAssets assets, string tag, Engine.Rendering.Sprite[] frames, Engine.Audio.AudioClip sound,
        out Engine.Rendering.SpriteRenderer renderer, out Engine.Rendering.Animator effect)
    {
        var obj = scene.CreateObject(tag);
        obj.Tag = tag;
        renderer = WorldParts.Picture(obj, frames[0], SortingOrder.Pickups, 0);
        WorldParts.Animation(obj, "Pulse", frames, 8);
        // The box is sized from the first pulse frame alone and is not resized here as the frames
        // change. On the Pickup layer, it meets only the craft.
        var size = frames[0].WorldSize;
        WorldParts.Box(obj, size.X, size.Y, PhysicsLayers.Pickup, trigger: true);
        WorldParts.Sound(obj, sound, 0.7f);

        var sparkle = WorldParts.Object(scene, "Sparkle", obj);
        WorldParts.Picture(sparkle, assets.Blank, SortingOrder.Effects, 2);
        // The idle state holds just the blank sprite, which gives the child a state with no
        // sparkle in it beside the one added next.
        effect = WorldParts.Animation(sparkle, Pickup.IdleEffectState, [assets.Blank], 1);
        assets.Sparkle.AddTo(sparkle, EffectStates.Sparkle, 14, assets.Blank);
        return obj;
    }
}
