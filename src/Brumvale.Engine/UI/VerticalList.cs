namespace Brumvale.Engine.UI;

/// <summary>
/// Stacks its active child elements from its top edge down, in child order, <see cref="Spacing"/> apart.
/// It owns their vertical placement (top anchor, top pivot, offset down the list); each child keeps its own
/// horizontal anchor, pivot and offset. A child's height counts with its scale.
/// </summary>
public sealed class VerticalList : UiElement
{
    /// <summary>Canvas units between one child's bottom and the next one's top.</summary>
    public float Spacing { get; set; }

    /// <summary>Puts the children in place; the interface walk calls it before it places them.</summary>
    internal void Arrange()
    {
        var y = 0f;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveInHierarchy || child.GetComponent<UiElement>() is not { } element)
            {
                continue;
            }

            element.Anchor = element.Anchor with { Y = 0 };
            element.Pivot = element.Pivot with { Y = 0 };
            var position = child.Transform.LocalPosition;
            if (position.Y != y)
            {
                child.Transform.LocalPosition = position with { Y = y };
            }

            y += element.Size.Y * child.Transform.LocalScale.Y + Spacing;
        }
    }
}
