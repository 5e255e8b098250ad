using Brumvale.Engine.Rendering;
using Brumvale.Engine.Tweens;

namespace Brumvale.Engine.UI;

/// <summary>
/// A picture stretched over its rect, nine-sliced when asked, or a solid colour when it has no sprite.
/// Its colour tints the picture and its alpha fades it. Switching the component off hides it (its children
/// still draw). It blocks the pointer unless told not to, as a full-screen cover should be.
/// </summary>
public sealed class Image : UiElement, IFadeable
{
    public Image() => BlocksPointer = true;

    public Sprite? Sprite { get; set; }

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Keeps the sprite's border at its own size when stretched (panels, buttons).</summary>
    public bool Sliced { get; set; }

    /// <summary>Source pixels at each edge kept unstretched when <see cref="Sliced"/>.</summary>
    public int Border { get; set; } = UiSkin.SliceBorder;

    public float Alpha
    {
        get => Color.Alpha;
        set => Color = Color.WithAlpha(value);
    }

    internal override void DrawSelf(DrawList list, in UiPlacement placement, UiSystem ui)
    {
        if (Color.A == 0)
        {
            return;
        }

        var rect = placement.Rect(Size);
        if (Sprite is null)
        {
            list.AddRect(rect.X, rect.Y, rect.Width, rect.Height, Color);
        }
        else if (Sliced)
        {
            NineSlice.Draw(list, Sprite, Border, rect, placement.Scale.X, Color);
        }
        else
        {
            list.AddQuad(Sprite, rect.X, rect.Y, rect.Width, rect.Height, Color);
        }
    }
}
