using System.Numerics;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.UI;

/// <summary>
/// Walks the interface in drawing order: canvases as sorted, then each tree depth first in child order, so later
/// siblings come after (over) earlier ones. Inactive objects and everything below them are skipped; a switched-off
/// element is not visited but its children are. Each element is placed on the way down, and lists arrange their
/// children before those are placed. A canvas below another is left to its own turn.
/// </summary>
internal static class UiWalker
{
    public static void Walk(List<Canvas> canvases, IUiVisitor visitor)
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.SceneObject.ActiveInHierarchy)
            {
                Visit(canvas.SceneObject, UiPlacement.Root, canvas.Size, visitor, isRoot: true);
            }
        }
    }

    private static void Visit(SceneObject obj, in UiPlacement parent, Vector2 parentSize, IUiVisitor visitor, bool isRoot)
    {
        var placement = parent;
        var size = parentSize;
        var placed = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiElement element)
            {
                continue;
            }

            var own = isRoot ? UiPlacement.Root : parent.Place(element, parentSize);
            element.Placement = own;
            if (!placed)
            {
                // The first element of an object is the rect its children hang from.
                placement = own;
                size = element.Size;
                placed = true;
            }

            if (element.Enabled)
            {
                visitor.Visit(element, own);
            }

            if (element is VerticalList list)
            {
                list.Arrange();
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveInHierarchy && child.GetComponent<Canvas>() is null)
            {
                Visit(child, placement, size, visitor, isRoot: false);
            }
        }
    }
}
