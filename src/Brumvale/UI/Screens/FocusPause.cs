using Brumvale.Engine.Scenes;

namespace Brumvale.UI.Screens;

/// <summary>
/// Pauses a run when the window loses the focus or is minimised, as a desktop player expects: a craft left
/// flying while the player is in another window would crash unseen. Focus lost while the run cannot be paused
/// yet (the fly-in, a respawn, a tutorial box) pauses it the moment it can be, unless the focus came back first.
/// </summary>
public sealed class FocusPause : Component
{
    public PauseScreen pauseScreen = null!;

    private bool _wasFocused = true;
    private bool _owed;

    protected override void OnFrame()
    {
        var focused = Scene.Input.WindowFocused;
        if (_wasFocused && !focused)
        {
            _owed = true;
        }
        else if (focused)
        {
            _owed = false;
        }

        if (_owed && pauseScreen.IsPauseButtonShown)
        {
            pauseScreen.PauseGame();
            _owed = false;
        }

        _wasFocused = focused;
    }
}
