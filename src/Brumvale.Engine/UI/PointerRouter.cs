using System.Numerics;
using Brumvale.Engine.Input;

namespace Brumvale.Engine.UI;

/// <summary>
/// Follows the pointer over the interface once a frame: which element is on top under it (only elements that
/// block the pointer count), which widget that makes hovered, which widget a held press began on, and the click
/// when a press is released over the widget it began on. So that one widget at a time looks chosen, a pointer
/// that moves onto a widget of the topmost scope gives it the focus, and the hover look rests from the moment
/// the focus is moved by other means (keys, a new screen) until the pointer moves again.
/// </summary>
internal sealed class PointerRouter : IUiVisitor
{
    private Vector2 _point;
    private Vector2? _lastPoint;
    private bool _inView;
    private UiElement? _top;

    /// <summary>The pointer has moved or pressed since the focus last moved by other means: its hover shows.</summary>
    public bool ShowsHover { get; private set; }

    /// <summary>The focus moved by keys or by code: the hover look waits for the pointer to move.</summary>
    public void Rest() => ShowsHover = false;

    /// <summary>The pointer is over an active element that blocks it.</summary>
    public bool OverInterface { get; private set; }

    public Selectable? Hovered { get; private set; }

    /// <summary>The widget the held press began on, until its release.</summary>
    public Selectable? Pressed { get; private set; }

    public void Update(InputState input, List<Canvas> canvases, FocusNavigator focus)
    {
        _point = input.PointerCanvas;
        _inView = input.PointerInView;
        _top = null;
        UiWalker.Walk(canvases, this);
        OverInterface = _top is not null;
        Hovered = _top is null ? null : WidgetOf(_top);
        var moved = _lastPoint is { } last && last != _point;
        _lastPoint = _point;
        if (moved || input.PointerPressed)
        {
            ShowsHover = true;
        }

        if (moved && Hovered is { CanFocus: true } hovered && !ReferenceEquals(hovered, focus.Focused)
            && focus.Focused is not { KeepsFocusFromHover: true } && focus.IsInTopmost(hovered))
        {
            focus.SetFocus(hovered);
        }
        if (Pressed is { CanFocus: false })
        {
            Pressed = null;
        }

        if (!input.PointerPressed && input.PointerHeld && Pressed is { } dragged)
        {
            dragged.OnPointerHeld(_point);
        }

        if (input.PointerPressed && Hovered is { CanFocus: true } target)
        {
            Pressed = target;
            focus.SetFocus(target);
            target.OnPointerDown(_point);
        }

        if (input.PointerReleased && Pressed is { } released)
        {
            Pressed = null;
            if (ReferenceEquals(released, Hovered))
            {
                released.Click();
            }
        }
    }

    public void Visit(UiElement element, in UiPlacement placement)
    {
        if (_inView && element.BlocksPointer && placement.Rect(element.Size).Contains(_point))
        {
            _top = element;
        }
    }

    /// <summary>The widget an element belongs to: itself, or the nearest widget above it on the same canvas.</summary>
    private static Selectable? WidgetOf(UiElement element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (obj.GetComponent<Selectable>() is { } widget)
            {
                return widget;
            }

            if (obj.GetComponent<Canvas>() is not null)
            {
                return null;
            }
        }

        return null;
    }
}
