using Brumvale.Audio;
using Brumvale.Game.Flow;
using Brumvale.Game.Hazards;
using Brumvale.Game.Powerups;
using Brumvale.Platform;
using Brumvale.UI.Highscores;
using Brumvale.UI.Screens;

namespace Brumvale.Stage;

/// <summary>
/// The game's static state in one place: the singleton instances and the class-wide flags. Building the game
/// scene clears them first, so a game built after another in the same process starts clean.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        GameController.instance = null;
        ScreenController.instance = null;
        ObstacleController.instance = null;
        PowerupController.instance = null;
        HighscoreSystem.instance = null;
        SoundManager.instance = null;
        AdsController.instance = null;
        GroundController.isMovingBack = false;
        Game.Flow.DemoRun.IsPlaying = false;
        Game.Accessibility.ReducedFlashing.Reset();
        PlayerPrefs.Unbind();
    }
}
