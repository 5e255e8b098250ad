using System.Numerics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI;

/// <summary>
/// A root of the interface: it covers the whole 640 × 360 canvas whatever its transform says, and everything
/// below it is drawn over the world. Canvases draw in order of <see cref="SortOrder"/>, ties in creation order.
/// </summary>
public sealed class Canvas : UiElement
{
    public Canvas()
    {
        Anchor = Vector2.Zero;
        Pivot = Vector2.Zero;
        Size = new Vector2(Surfaces.CanvasWidth, Surfaces.CanvasHeight);
    }

    /// <summary>Higher draws later, over lower ones.</summary>
    public int SortOrder { get; set; }

    internal override UiPlacement ComputePlacement() => UiPlacement.Root;

    internal override void OnAttached() => Scene.UI.Register(this);

    internal override void OnDetached() => Scene.UI.Unregister(this);
}
