using System.Numerics;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Tests.Rendering;

/// <summary>A headless scene with a camera at the origin and sprites to place in it.</summary>
internal sealed class RenderFixture
{
    public RenderFixture()
    {
        Camera = Scene.CreateObject("camera").AddComponent<Camera2D>();
    }

    public HeadlessHost Host { get; } = new(TestLook.Presentation);

    public Scene Scene => Host.Scene;

    public Camera2D Camera { get; }

    public DrawList List { get; } = new();

    /// <summary>A sprite of its own texture, so a draw can be told apart by its handle.</summary>
    public static Sprite NewSprite(int handle, int width = 10, int height = 10, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = TestLook.WorldPixelsPerUnit) =>
        new($"s{handle}", new Texture(handle, 64, 64), 0, 0, width, height, new Vector2(pivotX, pivotY), pixelsPerUnit);

    public SpriteRenderer AddRenderer(int handle, float x = 0, float y = 0, string layer = SortingLayers.Default, int order = 0)
    {
        var r = Scene.CreateObject($"r{handle}").At(x, y).AddComponent<SpriteRenderer>();
        r.Sprite = NewSprite(handle);
        r.SortingLayer = layer;
        r.OrderInLayer = order;
        return r;
    }

    /// <summary>Draws the world and returns the sprites' texture handles in drawing order (the background is skipped).</summary>
    public int[] DrawnHandles()
    {
        List.Clear();
        Scene.Rendering.DrawWorld(List);
        var handles = new List<int>();
        foreach (var c in List.Commands)
        {
            if (c.Kind == DrawKind.Quad)
            {
                handles.Add(c.Texture!.Handle);
            }
        }

        return [.. handles];
    }

    /// <summary>The one quad drawn.</summary>
    public DrawCommand OnlyQuad()
    {
        Assert.Single(DrawnHandles());
        return List.Commands[1];
    }
}
