using Brumvale.Engine.Scenes;

namespace Brumvale.UI.Screens;

/// <summary>
/// Pauses a run when the window loses the focus or is minimised, as a desktop player expects: a craft left
/// flying while the player is in another window would crash unseen.
/// </summary>
public sealed class FocusPause : Component
{
    public PauseScreen pauseScreen = null!;

    private bool _wasFocused = true;

    protected override void OnFrame()
    {
        var focused = Scene.Input.WindowFocused;
        if (_wasFocused && !focused && pauseScreen.IsPauseButtonShown)
        {
            pauseScreen.PauseGame();
        }

        _wasFocused = focused;
    }
}
