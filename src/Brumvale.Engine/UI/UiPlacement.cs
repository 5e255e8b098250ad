using System.Numerics;

namespace Brumvale.Engine.UI;

/// <summary>
/// Where an element's local units land on the canvas: its rect's top-left corner and the scale it is drawn at
/// (its own scale times every ancestor's). Local coordinates run from the rect's top-left, y down.
/// </summary>
internal readonly record struct UiPlacement(Vector2 Origin, Vector2 Scale)
{
    /// <summary>The canvas itself: no offset, no scale.</summary>
    public static UiPlacement Root => new(Vector2.Zero, Vector2.One);

    /// <summary>
    /// Places a child: its pivot sits at its anchor in this rect plus its offset, and its own scale applies about
    /// that pivot, on top of this one.
    /// </summary>
    public UiPlacement Place(UiElement child, Vector2 parentSize)
    {
        var position = child.Transform.LocalPosition;
        var localScale = child.Transform.LocalScale;
        var pivotPoint = ToCanvas(child.Anchor * parentSize + new Vector2(position.X, position.Y));
        var scale = Scale * new Vector2(localScale.X, localScale.Y);
        return new UiPlacement(pivotPoint - scale * (child.Pivot * child.Size), scale);
    }

    public Vector2 ToCanvas(Vector2 local) => Origin + Scale * local;

    public RectF Rect(Vector2 size) => RectF.FromCorners(Origin, Origin + Scale * size);
}
