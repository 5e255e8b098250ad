using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;

namespace Brumvale.UI.Screens;

/// <summary>
/// Gives the keys to the run while the craft is under control and nothing is paused (Space and Up fly),
/// and to the widgets at every other moment (Tab, the arrows and Enter work the screens). A key still held
/// from the run when the widgets take over presses nothing until it is let go.
/// </summary>
public sealed class KeyboardHandover : Component
{
    protected override void OnFrame()
    {
        var game = GameController.instance;
        var toGame = game is { isStarted: true, isPaused: false, gameOver: false }
            && game.player is { isDead: false, playing: true };
        if (Scene.UI.KeyboardToGame && !toGame)
        {
            Scene.Input.SetAsideHeld();
        }

        Scene.UI.KeyboardToGame = toGame;
    }
}
