namespace Brumvale.Engine.UI;

/// <summary>Something done to every shown element in drawing order: hit-testing the pointer, drawing.</summary>
internal interface IUiVisitor
{
    void Visit(UiElement element, in UiPlacement placement);
}
