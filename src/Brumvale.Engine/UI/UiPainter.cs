using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI;

/// <summary>Draws each visited element's own look into the interface's list.</summary>
internal sealed class UiPainter(UiSystem ui) : IUiVisitor
{
    public DrawList? List { get; set; }

    public void Visit(UiElement element, in UiPlacement placement) => element.DrawSelf(List!, placement, ui);
}
