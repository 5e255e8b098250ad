using Brumvale.Engine.Scenes;

namespace Brumvale.UI.Screens;

/// <summary>
/// Pauses a run when the last gamepad is pulled out in the middle of it: the player has just lost the controls.
/// Pulled out while the run cannot be paused yet (the fly-in, the continue offer, a respawn), it pauses the
/// moment it can be, unless a pad came back first.
/// </summary>
public sealed class PadPullOutPause : Component
{
    public PauseScreen pauseScreen = null!;
    public ScreenController screens = null!;

    private bool _owed;

    protected override void OnFrame()
    {
        var pad = Scene.Input.Pad;
        if (screens.currentState is not (ScreenState.Game or ScreenState.Continue) || pad.Connected)
        {
            _owed = false;
            return;
        }

        _owed |= pad.PulledOut;
        if (_owed && pauseScreen.IsPauseButtonShown)
        {
            pauseScreen.PauseGame();
            _owed = false;
        }
    }
}
