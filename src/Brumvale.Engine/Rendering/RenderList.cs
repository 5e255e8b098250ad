using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Rendering;

/// <summary>Everything the scene draws: cameras and sprite renderers, kept registered as they come and go.</summary>
public sealed class RenderList
{
    internal RenderList(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>Draws the world through the main camera into the world surface's list.</summary>
    public void DrawWorld(DrawList list)
    {
        _ = list;
    }
}
