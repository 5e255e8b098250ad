using System.Numerics;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Platform;
using Brumvale.Stage;

namespace Brumvale.Tests;

/// <summary>A scene with no game controller in it, for the parts that must skip the game when it is not there.</summary>
public sealed class LoneScene
{
    public LoneScene()
    {
        GameStatics.ResetAll();
        Host = new HeadlessHost(GameLook.Presentation);
        PlayerPrefs.Use(Host.Services.Prefs);
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    /// <summary>A template of one object carrying <typeparamref name="T"/>, a sprite and a trigger box.</summary>
    public static Template Pickup<T>(string name)
        where T : Component, new() => new(name, s =>
        {
            var obj = s.CreateObject(name);
            var sprite = obj.AddComponent<SpriteRenderer>();
            Kit.Box(obj, 1, 1, PhysicsLayers.Pickup, trigger: true);
            obj.AddComponent<T>();
            obj.GetComponent<Brumvale.Game.Powerups.Pickup>()!.spriteRenderer = sprite;
            return obj;
        });

    /// <summary>A body tagged as the craft, resting at <paramref name="position"/>.</summary>
    public SceneObject Craft(Vector3 position)
    {
        var craft = Scene.CreateObject("Craft");
        craft.Tag = "Player";
        craft.Transform.Position = position;
        craft.AddComponent<RigidBody2D>().GravityScale = 0;
        Kit.Box(craft, 1, 1, PhysicsLayers.Craft);
        return craft;
    }
}
