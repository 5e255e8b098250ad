/*
 * Clears static state that would otherwise outlive a scene and keep pointing at its old objects.
 * GameScene.Build calls Register before its other steps, and a new static instance field needs its
 * own line in ResetAll.
 */
using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;
using Brumvale.Game.Hazards;
using Brumvale.Game.Powerups;
using Brumvale.Platform;
using Brumvale.UI.Highscores;
using Brumvale.UI.Screens;

namespace Brumvale.Stage;

/// <summary>The one place where the game's static state is registered for reset: every new scene starts clean.</summary>
public static class GameStatics
{
    public static void Register()
    {
        SceneStatics.Register(ResetAll);
    }

    private static void ResetAll()
    {
        GameController.instance = null;
        ScreenController.instance = null;
        ObstacleController.instance = null;
        PowerupController.instance = null;
        HighscoreSystem.instance = null;
        SoundManager.instance = null;
        AdsController.instance = null;
        GroundController.isMovingBack = false;
        Game.Comfort.DemoRun.IsPlaying = false;
        Game.Comfort.Flashes.Reset();
        // GameScene.Build binds the new scene's prefs with PlayerPrefs.Use, after Register.
        PlayerPrefs.Unbind();
    }
}
