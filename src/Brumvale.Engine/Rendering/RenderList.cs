using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Rendering;

/// <summary>Everything the scene draws: cameras and sprite renderers, kept registered as they come and go.</summary>
public sealed class RenderList
{
    internal RenderList(Scene scene) => Scene = scene;

    public Scene Scene { get; }
}
