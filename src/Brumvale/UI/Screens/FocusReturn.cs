using Brumvale.Engine.UI;

namespace Brumvale.UI.Screens;

/// <summary>
/// Puts the keyboard focus back where it was once a screen is topmost again: a screen coming back takes its
/// first widget, which would lose the player's place after a dialog or a demo over it.
/// </summary>
public sealed class FocusReturn
{
    private UiElement? _remembered;
    private FocusScope? _waitFor;

    public void Remember(UiSystem ui) => _remembered = ui.Focused;

    public void ReturnWhenTopmost(FocusScope? scope) => _waitFor = scope;

    /// <summary>Called every frame after the interface's update; gives the focus back once the scope is topmost.</summary>
    public void Update(UiSystem ui)
    {
        if (_waitFor is null || !ReferenceEquals(ui.TopmostScope, _waitFor))
        {
            return;
        }

        if (_remembered is Selectable { IsActiveAndEnabled: true, Interactable: true })
        {
            ui.SetFocus(_remembered);
        }

        _waitFor = null;
        _remembered = null;
    }
}
