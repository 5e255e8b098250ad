using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.UI;

/// <summary>The interface's event system: canvases, the pointer-over-interface test and keyboard focus.</summary>
public sealed class UiSystem
{
    internal UiSystem(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>Runs at the start of the frame, after input is read: hover, presses, focus.</summary>
    internal void Update()
    {
    }

    /// <summary>Draws every active canvas, in canvas units, into the interface surface's list.</summary>
    public void Draw(DrawList list)
    {
        _ = list;
    }
}
