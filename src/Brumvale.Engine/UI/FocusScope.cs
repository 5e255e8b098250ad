namespace Brumvale.Engine.UI;

/// <summary>
/// Marks a screen or a dialog for the keyboard: the topmost active scope (highest priority, then the one
/// activated last) owns keyboard focus, which moves among its own widgets only. A scope inside another
/// keeps its widgets to itself.
/// </summary>
public sealed class FocusScope : UiElement
{
    /// <summary>Higher wins over lower, whatever the order they were shown in (a dialog over its screen).</summary>
    public int Priority { get; set; }

    /// <summary>
    /// False for a scope whose buttons come and go under a player still pressing Enter: nothing there takes the
    /// focus by itself; Tab or an arrow key gives it.
    /// </summary>
    public bool FocusesFirst { get; set; } = true;

    /// <summary>
    /// False where Up is still the player's for something else (a key that was flying a moment ago): it then
    /// moves no focus here, and Down, Left, Right, Tab and the pad's directions still do.
    /// </summary>
    public bool UpMovesFocus { get; set; } = true;

    /// <summary>When it last became active, in the navigator's count; the latest wins a tie of priority.</summary>
    internal long ActivatedAt { get; set; }

    internal bool WasActive { get; set; }

    internal override void OnAttached() => Scene.UI.Register(this);

    internal override void OnDetached() => Scene.UI.Unregister(this);
}
