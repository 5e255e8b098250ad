/*
 * Keeps one screen current by switching scene objects on and off. The Show methods and Back funnel
 * into ChangeScreen, which hides the old screen, records the new state in currentState and then
 * pops the new screen in. ScreenOf maps a state to its scene object for showing, hiding and
 * settling alike, so a new state needs an entry there. The continue, game over and new highscore
 * screens are also filled and then put through SettleIn once they have been changed to.
 */
using System.Numerics;
using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Platform;
using Brumvale.UI.Highscores;

namespace Brumvale.UI.Screens;

/// <summary>Decides which screen the player sees: every change hides the old one at once and pops the new one in.</summary>
public sealed class ScreenController : Component
{
    /// <summary>
    /// Handed by ref to Singleton.Claim in OnCreate. Callers such as TutorialDirector read it with
    /// a null check.
    /// </summary>
    public static ScreenController? instance;

    public ScreenState currentState = ScreenState.Menu;
    public MainMenuScreen? mainMenuScreen;
    public SceneObject? scoreDisplay;
    public SettingsScreen? settingsScreen;
    public SceneObject? howToPlayScreen;
    public HighscoreScreen? highscoresScreen;
    public SceneObject? creditsScreen;
    public PauseScreen? pauseScreen;
    public GameOverScreen? gameOverScreen;
    public ContinueScreen? continueScreen;
    public NewHighscoreDialog? newHighscoreDialog;
    public DailyScreen? dailyScreen;

    public void ShowMainMenu() => ChangeScreen(currentState, ScreenState.Menu);

    public void ShowGameHUD()
    {
        SoundManager.instance?.ButtonClick(false);
        ChangeScreen(currentState, ScreenState.Game);
    }

    /// <summary>
    /// The scores are refreshed before the change, so coming from another screen the list is filled
    /// while still hidden.
    /// </summary>
    public void ShowHighscores()
    {
        SoundManager.instance?.ButtonClick(false);
        highscoresScreen?.DisplayScores();
        ChangeScreen(currentState, ScreenState.HighscoresList);
    }

    public void ShowSettings()
    {
        SoundManager.instance?.ButtonClick(false);
        ChangeScreen(currentState, ScreenState.Settings);
    }

    public void ShowCredits()
    {
        SoundManager.instance?.ButtonClick(false);
        ChangeScreen(currentState, ScreenState.Credits);
    }

    public void ShowHowToPlay()
    {
        SoundManager.instance?.ButtonClick(false);
        ChangeScreen(currentState, ScreenState.HowToPlay);
    }

    /// <summary>The daily run's screen: the day's tables and the world's, and PLAY for the day's run.</summary>
    public void ShowDaily()
    {
        SoundManager.instance?.ButtonClick(false);
        ChangeScreen(currentState, ScreenState.Daily);
    }

    /// <summary>
    /// If Continue is already current, ChangeScreen returns early, but the dialog is still
    /// displayed and the fade begins again.
    /// </summary>
    public void ShowContinue()
    {
        ChangeScreen(currentState, ScreenState.Continue);
        continueScreen?.DisplayDialog();
        SettleIn(ScreenState.Continue);
    }

    public void ShowGameOver()
    {
        ChangeScreen(currentState, ScreenState.GameOver);
        // Both parts are switched on explicitly, because activating the screen's own object does
        // not reactivate a child that was switched off by itself.
        gameOverScreen?.scoreBoard?.SetActive(true);
        gameOverScreen?.replayButton?.SetActive(true);
        SettleIn(ScreenState.GameOver);
    }

    public void ShowNewHighscore(int currentScore)
    {
        ChangeScreen(currentState, ScreenState.NewHighscore);
        newHighscoreDialog?.SetScore(currentScore);
        SettleIn(ScreenState.NewHighscore);
    }

    /// <summary>Whether the current screen is still coming in after a crash, and so takes nothing yet.</summary>
    public bool IsSettling => ScreenOf(currentState)?.GetComponent<SettleIn>() is { IsSettling: true };

    /// <summary>The screens that follow a crash fade their buttons in, and take nothing until they are there.</summary>
    private void SettleIn(ScreenState state) => ScreenOf(state)?.GetComponent<SettleIn>()?.Begin();

    public void Back()
    {
        // Only the screens listed here lead back to the menu. In any other state, such as Game or
        // GameOver, the call does nothing and makes no sound.
        if (currentState is ScreenState.HowToPlay or ScreenState.Settings or ScreenState.HighscoresList or ScreenState.Credits or ScreenState.Daily)
        {
            SoundManager.instance?.BackClick(false);
            ChangeScreen(currentState, ScreenState.Menu);
        }
    }

    /// <summary>
    /// Callers pass currentState as oldState; with another value the screen actually showing would
    /// stay active beside the new one.
    /// </summary>
    public void ChangeScreen(ScreenState oldState, ScreenState newState)
    {
        // Asking for the current screen neither hides it nor replays its pop.
        if (oldState == newState)
        {
            return;
        }

        HideScreen(oldState);
        // The state changes even if ScreenOf finds no object for it: the old screen is then hidden
        // and nothing replaces it.
        currentState = newState;
        ShowScreen(newState);
    }

    public void ShowScreen(ScreenState newState)
    {
        if (ScreenOf(newState) is { } screen)
        {
            ShowScreenTransition(screen);
        }
    }

    public void HideScreen(ScreenState oldState)
    {
        if (ScreenOf(oldState) is { } screen)
        {
            HideScreenTransition(screen);
        }
    }

    public void ShowScreenTransition(SceneObject newScreen)
    {
        newScreen.SetActive(true);
        // Every show starts again from a fifth of full size and grows to full size in 0.1 seconds,
        // so the scale a screen had when hidden does not matter.
        newScreen.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0);
        Scene.Tweens.ScaleTo(newScreen.Transform, Vector3.One, 0.1f);
    }

    public void HideScreenTransition(SceneObject oldScreen) => oldScreen.SetActive(false);

    /// <summary>The scene object that is the screen of a state, or null for a value without one.</summary>
    public SceneObject? ScreenOf(ScreenState state) => state switch
    {
        ScreenState.Menu => mainMenuScreen?.SceneObject,
        ScreenState.Game => scoreDisplay,
        ScreenState.Pause => pauseScreen?.SceneObject,
        ScreenState.GameOver => gameOverScreen?.SceneObject,
        ScreenState.Continue => continueScreen?.SceneObject,
        ScreenState.NewHighscore => newHighscoreDialog?.SceneObject,
        ScreenState.HowToPlay => howToPlayScreen,
        ScreenState.Settings => settingsScreen?.SceneObject,
        ScreenState.HighscoresList => highscoresScreen?.SceneObject,
        ScreenState.Credits => creditsScreen,
        ScreenState.Daily => dailyScreen?.SceneObject,
        _ => null,
    };

    protected override void OnCreate()
    {
        Singleton.Claim(ref instance, this);
    }

    protected override void OnStart()
    {
        // With currentState left at its initial Menu this returns at once, so the menu appears as
        // the scene set it up, without a pop. Only a different starting state causes a real
        // change.
        ChangeScreen(currentState, ScreenState.Menu);
        if (settingsScreen is not null)
        {
            // Each toggle is checked separately, so a missing one does not keep the other from
            // taking its stored setting.
            if (settingsScreen.soundToggle is not null)
            {
                settingsScreen.soundToggle.IsOn = Settings.IsSfxOn();
            }

            if (settingsScreen.musicToggle is not null)
            {
                settingsScreen.musicToggle.IsOn = Settings.IsMusicOn();
            }
        }
    }
}
