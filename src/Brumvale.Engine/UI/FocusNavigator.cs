using Brumvale.Engine.Input;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.UI;

/// <summary>
/// Keyboard focus. The topmost active scope (highest priority, then the one activated last) owns it: when a scope
/// becomes topmost its first widget takes focus (unless the scope says otherwise), and focus that goes away
/// (hidden, switched off) falls back there.
/// While the keys are the widgets', the focused widget acts on them first (Enter, typing), then Tab,
/// Shift+Tab, the arrow keys (Up not where the scope keeps it out) and the pad's directions (repeating while held)
/// move focus among the scope's widgets in child order, wrapping round.
/// </summary>
internal sealed class FocusNavigator
{
    private readonly List<FocusScope> _scopes = [];
    private readonly List<Selectable> _order = [];
    private readonly PadRepeat _padRepeat = new();
    private long _activations;

    public Selectable? Focused { get; private set; }

    public FocusScope? Topmost { get; private set; }

    public void Register(FocusScope scope) => _scopes.Add(scope);

    public void Unregister(FocusScope scope)
    {
        _scopes.Remove(scope);
        if (ReferenceEquals(Topmost, scope))
        {
            Topmost = null;
        }
    }

    public void SetFocus(Selectable? widget)
    {
        if (ReferenceEquals(Focused, widget))
        {
            return;
        }

        Focused = widget;
        widget?.OnFocused();
    }

    public void Update(InputState input, bool keysToWidgets, double now)
    {
        var top = FindTopmost();
        if (!ReferenceEquals(top, Topmost))
        {
            Topmost = top;
            if (top is not null)
            {
                SetFocus(top.FocusesFirst ? First(top) : null);
            }
        }

        if (Focused is { CanFocus: false })
        {
            SetFocus(null);
        }

        if (Focused is null && Topmost is { FocusesFirst: true })
        {
            SetFocus(First(Topmost));
        }

        if (!keysToWidgets)
        {
            return;
        }

        Focused?.HandleKeys(input);
        Navigate(input, now);
    }

    private FocusScope? FindTopmost()
    {
        FocusScope? best = null;
        for (var i = 0; i < _scopes.Count; i++)
        {
            var scope = _scopes[i];
            var active = scope.IsActiveAndEnabled;
            if (active && !scope.WasActive)
            {
                scope.ActivatedAt = ++_activations;
            }

            scope.WasActive = active;
            if (active && (best is null || scope.Priority > best.Priority
                || (scope.Priority == best.Priority && scope.ActivatedAt > best.ActivatedAt)))
            {
                best = scope;
            }
        }

        return best;
    }

    private void Navigate(InputState input, double now)
    {
        if (Topmost is null)
        {
            return;
        }

        var step = 0;
        if (Selectable.Take(input, Key.Tab))
        {
            step = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift) ? -1 : 1;
        }

        if (Selectable.Take(input, Key.Down) | Selectable.Take(input, Key.Right))
        {
            step = 1;
        }

        if ((Topmost.UpMovesFocus && Selectable.Take(input, Key.Up)) | Selectable.Take(input, Key.Left))
        {
            step = -1;
        }

        if (_padRepeat.Step(input.Pad, now) is var padStep and not 0)
        {
            step = padStep;
        }

        if (step == 0)
        {
            return;
        }

        Collect(Topmost);
        var count = _order.Count;
        if (count == 0)
        {
            return;
        }

        var at = Focused is null ? -1 : _order.IndexOf(Focused);
        var next = at < 0 ? (step > 0 ? 0 : count - 1) : (at + step + count) % count;
        SetFocus(_order[next]);
    }

    /// <summary>Whether the widget belongs to the topmost scope itself, not to one nested in it or another.</summary>
    public bool IsInTopmost(Selectable widget)
    {
        for (var t = widget.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is FocusScope { Enabled: true } scope)
                {
                    return ReferenceEquals(scope, Topmost);
                }
            }
        }

        return false;
    }

    private Selectable? First(FocusScope scope)
    {
        Collect(scope);
        return _order.Count > 0 ? _order[0] : null;
    }

    private void Collect(FocusScope scope)
    {
        _order.Clear();
        Collect(scope.SceneObject, scope);
    }

    /// <summary>The scope's focusable widgets depth first in child order, leaving out any scope nested inside it.</summary>
    private void Collect(SceneObject obj, FocusScope scope)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is FocusScope { Enabled: true } nested && !ReferenceEquals(nested, scope))
            {
                return;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable { CanFocus: true } widget)
            {
                _order.Add(widget);
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].SceneObject, scope);
        }
    }
}
