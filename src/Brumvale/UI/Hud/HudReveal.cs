using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;

namespace Brumvale.UI.Hud;

/// <summary>
/// The score and the multiplier wait until the craft is the player's: hidden through the fly-in and through
/// the tutorial's opening lines, they show once control has lasted a whole frame (the tutorial pauses the
/// run in the first one), and stay for the rest of the run.
/// </summary>
public sealed class HudReveal : Component
{
    private const int FramesOfControl = 2;

    public SceneObject readout = null!;

    private int _controlFrames;
    private bool _revealed;

    public bool IsRevealed => _revealed;

    protected override void OnFrame()
    {
        var game = GameController.instance;
        if (game is not { isStarted: true })
        {
            _revealed = false;
            _controlFrames = 0;
        }
        else if (!_revealed)
        {
            var inControl = !game.isPaused && !game.gameOver && game.player is { playing: true, isDead: false };
            _controlFrames = inControl ? _controlFrames + 1 : 0;
            _revealed = _controlFrames >= FramesOfControl;
        }

        if (readout.ActiveSelf != _revealed)
        {
            readout.SetActive(_revealed);
        }
    }
}
