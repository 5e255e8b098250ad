using System.Numerics;
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Tweens;

namespace Brumvale.Engine.UI;

/// <summary>
/// A widget the player works: it can be hovered, pressed and focused, and it is skipped entirely while not
/// <see cref="Interactable"/> (it then shows its disabled look). A click is a release over the widget after a
/// press that began on it; with keyboard focus, Enter or the pad's south button clicks it too (Space never does:
/// it is the run's key). While it fades in (its alpha below 1) it is not there yet for the player: it takes no
/// press, no focus and no key until it is fully shown.
/// </summary>
public abstract class Selectable : UiElement, IFadeable
{
    private protected Selectable() => BlocksPointer = true;

    public bool Interactable { get; set; } = true;

    /// <summary>How opaque its look is, 0 to 1; below 1 it waits, untouchable, to be fully shown.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Its background per state; the interface's default looks when not set.</summary>
    public WidgetLooks? Looks { get; set; }

    public bool IsFocused => ReferenceEquals(Scene.UI.Focused, this);

    /// <summary>The pointer is over it (or over a child of it) this frame.</summary>
    public bool IsHovered => ReferenceEquals(Scene.UI.Hovered, this);

    /// <summary>A press that began on it is held, and the pointer is still over it.</summary>
    public bool IsPressed => ReferenceEquals(Scene.UI.Pressed, this) && IsHovered;

    /// <summary>What it shows: hovered only while the pointer, not the keys, is choosing (so one widget looks chosen).</summary>
    public WidgetState State => !Interactable ? WidgetState.Disabled
        : IsPressed ? WidgetState.Pressed
        : IsHovered && Scene.UI.ShowsHover ? WidgetState.Hover
        : WidgetState.Normal;

    /// <summary>Keeps the focus when the pointer moves onto another widget (a text field keeps its typing).</summary>
    internal virtual bool KeepsFocusFromHover => false;

    /// <summary>Shown, switched on and interactable: it may take presses and focus.</summary>
    internal bool CanFocus => IsActiveAndEnabled && Interactable && Alpha >= 1 && !SceneObject.IsDestroyed;

    /// <summary>A completed click, by the pointer or the keyboard.</summary>
    internal virtual void Click()
    {
    }

    internal virtual void OnPointerDown(Vector2 canvasPoint)
    {
    }

    /// <summary>Every later frame of a press that began on it, wherever the pointer is (a drag).</summary>
    internal virtual void OnPointerHeld(Vector2 canvasPoint)
    {
    }

    internal virtual void OnFocused()
    {
    }

    /// <summary>Acts on this frame's keys while focused; Enter or the pad's south button clicks.</summary>
    internal virtual void HandleKeys(InputState input)
    {
        if (Take(input, Key.Enter) | input.Pad.Take(PadButton.South))
        {
            Click();
        }
    }

    /// <summary>True when the key was pressed this frame and not taken yet; it is taken now.</summary>
    internal static bool Take(InputState input, Key key)
    {
        if (!input.WasPressed(key))
        {
            return false;
        }

        input.Consume(key);
        return true;
    }

    /// <summary>How often the key was pressed this frame and not taken yet; all of them are taken now.</summary>
    internal static int TakeCount(InputState input, Key key)
    {
        var count = input.PressCount(key);
        input.Consume(key);
        return count;
    }

    internal virtual WidgetLooks DefaultLooks(UiSkin skin) => skin.Button;

    /// <summary>The background for the current state, then the focus ring while the keyboard is with the widgets.</summary>
    internal void DrawLook(DrawList list, in UiPlacement placement, UiSystem ui)
    {
        var looks = Looks ?? DefaultLooks(ui.Skin);
        var rect = placement.Rect(Size);
        NineSlice.Draw(list, looks.For(State), looks.Border, rect, placement.Scale.X, Color32.White.WithAlpha(Alpha));
        if (IsFocused && !ui.KeyboardToGame)
        {
            var grow = placement.Scale.X;
            NineSlice.Draw(list, ui.Skin.FocusRing, UiSkin.SliceBorder, rect.Inflate(grow, grow), placement.Scale.X, Color32.White.WithAlpha(Alpha));
        }
    }
}
