/*
 * Assembles the demo scene from the other demo classes. Build makes the sprites first, since the
 * skyline, craft and drones all draw from them, and the audio source before the panel, whose
 * button plays it. Objects are created between BeginBuild and EndBuild, so additions belong there
 * too. After that the motion comes from the components attached here: DemoDrift, DemoBob and the
 * animators.
 */
using System.Numerics;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Services;

namespace Brumvale.Demo;

using Scene = Brumvale.Engine.Scenes.Scene;

/// <summary>
/// A stand-in scene until the game's own is wired: a night skyline drifting by, a bobbing craft with its
/// flame, rotoring drones, and a small panel with a label, a button that blips and a toggle.
/// </summary>
internal static class DemoScene
{
    public const string Back = "Background";
    public const string Front = "Foreground";

    public static Scene Build(EngineServices services)
    {
        var scene = new Scene(services);
        // Listed from back to front, before any sprite names a layer: skyline, craft, then drones.
        scene.Rendering.SortingLayers.Define(Back, SortingLayers.Default, Front);
        scene.BeginBuild();
        scene.CreateObject("Main Camera").AddComponent<Camera2D>();
        var sprites = new DemoSprites(services.Graphics);
        AddSkyline(scene, sprites);
        AddCraft(scene, sprites);
        AddDrones(scene, sprites);
        var blip = scene.CreateObject("Blip").AddComponent<AudioSource>();
        blip.Clip = DemoSound.Blip();
        DemoPanel.Build(scene, blip);
        scene.EndBuild();
        return scene;
    }

    private static void AddSkyline(Scene scene, DemoSprites sprites)
    {
        for (var i = 0; i < 12; i++)
        {
            // The term i * 7 % 5 runs 0, 2, 4, 1, 3, which scatters the stars over five heights
            // from 1.5 to 3.9 instead of lining them up in a slope.
            var star = Place(scene, "Star", sprites.Star, -8f + i * 1.43f, 1.5f + (i * 7 % 5) * 0.6f, Back, 0);
            star.Alpha = 0.6f + (i % 3) * 0.2f;
        }

        for (var i = 0; i < sprites.Towers.Length; i++)
        {
            // Even towers are the far ones, and DemoSprites darkens by the same parity, so the two
            // tests must change together. Far towers drift slower and sort behind near ones, which
            // gives depth.
            var far = i % 2 == 0;
            var tower = Place(scene, "Tower", sprites.Towers[i], -9f + i * 2.2f, far ? -4.0f : -4.8f, Back, far ? 1 : 2);
            var drift = tower.SceneObject.AddComponent<DemoDrift>();
            drift.speed = far ? 0.4f : 0.9f;
            drift.wrapAt = 10.5f;
        }
    }

    private static void AddCraft(Scene scene, DemoSprites sprites)
    {
        var craft = Place(scene, "Craft", sprites.Craft, -3f, 0.5f, SortingLayers.Default, 1);
        craft.SceneObject.AddComponent<DemoBob>();
        var flame = Place(scene, "Thrust", sprites.Thrust[0], 0, 0, SortingLayers.Default, 0);
        flame.SceneObject.SetParent(craft.SceneObject, keepWorldPosition: false);
        // Set after the parent, so the offset counts from the craft and the flame follows its
        // bobbing and tilt.
        flame.Transform.LocalPosition = new Vector3(-0.62f, -0.1f, 0);
        var animator = flame.SceneObject.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("thrust", sprites.Thrust, 12));
    }

    private static void AddDrones(Scene scene, DemoSprites sprites)
    {
        for (var i = 0; i < 3; i++)
        {
            var drone = Place(scene, "Drone", sprites.Drone[0], 2f + i * 3.5f, -1.5f + i * 1.6f, Front, i);
            var animator = drone.SceneObject.AddComponent<Animator>();
            animator.AddClip(new AnimationClip("rotor", sprites.Drone, 12 + i * 2));
            var drift = drone.SceneObject.AddComponent<DemoDrift>();
            // Speeds of 1.6, 1.9 and 2.2 keep the drones from moving as one block; wrapAt stays at
            // DemoDrift's default of 10.
            drift.speed = 1.6f + i * 0.3f;
        }
    }

    private static SpriteRenderer Place(Scene scene, string name, Sprite sprite, float x, float y, string layer, int order)
    {
        var renderer = scene.CreateObject(name).At(x, y).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = layer;
        renderer.OrderInLayer = order;
        return renderer;
    }
}
