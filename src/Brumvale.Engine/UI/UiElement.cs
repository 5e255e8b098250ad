using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.UI;

/// <summary>
/// An anchored rectangle on the canvas, the base of every widget. Its pivot (a point of its own rect, 0..1 from
/// the top left) is placed on its anchor (a point of its parent element's rect) plus the transform's local x and y
/// in canvas units, y down. The transform's local scale scales it and everything below it about that pivot.
/// Scene objects without an element in between are passed through; an element with no element above it sits on the
/// whole canvas. A plain element draws nothing and lets the pointer through: it groups and places others.
/// </summary>
public class UiElement : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The point of the parent's rect this element hangs from, 0..1 from its top left.</summary>
    public Vector2 Anchor { get; set; } = Centre;

    /// <summary>The point of this rect placed on the anchor, 0..1 from its top left.</summary>
    public Vector2 Pivot { get; set; } = Centre;

    /// <summary>Width and height in canvas units, before any scale.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Whether the pointer over it counts as over the interface (so a press there never reaches the game).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Where it ends up on the canvas now, every ancestor's scale included.</summary>
    public RectF ScreenRect => ComputePlacement().Rect(Size);

    /// <summary>Where the last walk of the interface placed it (this frame's hit test, or its drawing).</summary>
    internal UiPlacement Placement { get; set; } = UiPlacement.Root;

    /// <summary>Sets anchor, pivot, size and offset in one go.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 offset)
    {
        Anchor = anchor;
        Pivot = pivot;
        Size = size;
        Transform.LocalPosition = new Vector3(offset, Transform.LocalPosition.Z);
    }

    /// <summary>Draws this element's own look; its children draw after it, over it.</summary>
    internal virtual void DrawSelf(DrawList list, in UiPlacement placement, UiSystem ui)
    {
    }

    /// <summary>The nearest element above this one, skipping plain scene objects; none above a canvas.</summary>
    internal UiElement? FindParentElement()
    {
        if (this is Canvas)
        {
            return null;
        }

        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UiElement>() is { } element)
            {
                return element;
            }
        }

        return null;
    }

    internal virtual UiPlacement ComputePlacement()
    {
        var parent = FindParentElement();
        return parent is null
            ? UiPlacement.Root.Place(this, CanvasSize)
            : parent.ComputePlacement().Place(this, parent.Size);
    }

    private Vector2 CanvasSize => new(Scene.Services.Surfaces.CanvasWidth, Scene.Services.Surfaces.CanvasHeight);
}
