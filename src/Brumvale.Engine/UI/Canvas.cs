using System.Numerics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI;

/// <summary>
/// A root of the interface: it covers the whole interface canvas whatever its transform says, and everything
/// below it is drawn over the world. Canvases draw in order of <see cref="SortOrder"/>, ties in creation order.
/// </summary>
public sealed class Canvas : UiElement
{
    public Canvas()
    {
        Anchor = Vector2.Zero;
        Pivot = Vector2.Zero;
    }

    /// <summary>Higher draws later, over lower ones.</summary>
    public int SortOrder { get; set; }

    internal override UiPlacement ComputePlacement() => UiPlacement.Root;

    internal override void OnAttached()
    {
        var surfaces = Scene.Services.Surfaces;
        Size = new Vector2(surfaces.CanvasWidth, surfaces.CanvasHeight);
        Scene.UI.Register(this);
    }

    internal override void OnDetached() => Scene.UI.Unregister(this);
}
