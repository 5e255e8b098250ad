/*
 * Shortens the engine's add-then-configure steps to one call each. Object makes a scene object,
 * and the other helpers attach a component to one and return it for further changes. Animation
 * reuses the animator it finds, while the rest add a new component at every call, so calling one
 * twice on an object leaves two.
 */
using System.Numerics;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage;

/// <summary>Small helpers for building the world in code: pictures, animations, colliders, sounds.</summary>
public static class WorldParts
{
    /// <summary>
    /// The position is local, so under a parent x and y count from that parent.
    /// </summary>
    public static SceneObject Object(EngineScene scene, string name, SceneObject? parent, float x = 0, float y = 0)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        return obj;
    }

    public static SpriteRenderer Picture(SceneObject obj, Sprite sprite, string layer, int order = 0)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = layer;
        renderer.OrderInLayer = order;
        return renderer;
    }

    public static Animator Animation(SceneObject obj, string state, Sprite[] frames, float framesPerSecond, bool loop = true)
    {
        // Calls for the same object gather their clips in one animator. With "run" added first and
        // "jump" second, "run" starts and the second call leaves it playing.
        var animator = obj.GetComponent<Animator>() ?? obj.AddComponent<Animator>();
        animator.AddClip(new AnimationClip(state, frames, framesPerSecond, loop));
        if (animator.CurrentState is null)
        {
            animator.Play(state);
        }

        return animator;
    }

    public static BoxCollider2D Box(SceneObject obj, float width, float height, int layer, bool trigger = false, float offsetX = 0, float offsetY = 0)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.Offset = new Vector2(offsetX, offsetY);
        box.Layer = layer;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Sets the source up without starting it. The group defaults to Effects, so a sound for
    /// another group has to name it.
    /// </summary>
    public static AudioSource Sound(SceneObject obj, AudioClip clip, float volume = 1, bool loop = false, AudioGroup group = AudioGroup.Effects)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.Group = group;
        return source;
    }
}
