using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI;

/// <summary>A push button: its text, if any, is a child label.</summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;

    internal override void Click() => Clicked?.Invoke();

    internal override void DrawSelf(DrawList list, in UiPlacement placement, UiSystem ui) => DrawLook(list, placement, ui);
}
