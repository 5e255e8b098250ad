using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Flow;

namespace Brumvale.UI.Screens;

/// <summary>The pause controls inside a run: pause button, pause panel, quit confirmation and dimming overlay.</summary>
public sealed class PauseScreen : Component
{
    public Image? overlay;
    public SceneObject? pauseButton;
    public SceneObject? pauseScreen;
    public SceneObject? confirmQuitScreen;

    /// <summary>The volumes and accessibility choices opened from the pause panel.</summary>
    public SceneObject? settingsPanel;

    /// <summary>What lifts the pause on resume: a 3, 2, 1 with the world held, or at once; without it, at once.</summary>
    public ResumeCountdown? resumeCountdown;

    public void PauseGame()
    {
        SoundManager.instance?.ButtonClick(false);
        SetOverlay(true);
        resumeCountdown?.Stop();
        if (GameController.instance is { } game)
        {
            game.isPaused = true;
            game.player.TogglePlayerSfx(false);
        }

        SetWidgets(true, false, true, false);
    }

    public void ResumeGame()
    {
        SoundManager.instance?.ButtonClick(false);
        // The craft brings its hum back itself, by the sound switch, as after every pause.
        if (resumeCountdown is not null)
        {
            resumeCountdown.Resume();
        }
        else if (GameController.instance is { } game)
        {
            game.isPaused = false;
        }

        SetWidgets(false, true, false, false);
    }

    public void QuitGame()
    {
        SoundManager.instance?.ButtonClick(false);
        SetWidgets(null, null, false, true);
    }

    public void CancelQuit()
    {
        SoundManager.instance?.BackClick(false);
        PauseGame();
    }

    public void ConfirmQuit()
    {
        SoundManager.instance?.ButtonClick(false);
        resumeCountdown?.Stop();
        if (GameController.instance is { } game)
        {
            game.RestartGame();
            game.isPaused = false;
        }

        SetWidgets(false, false, false, false);
    }

    public void Hide()
    {
        resumeCountdown?.Stop();
        settingsPanel?.SetActive(false);
        SetWidgets(false, false, false, false);
    }

    /// <summary>The pause panel gives way to the settings; the run stays paused.</summary>
    public void ShowSettings()
    {
        SoundManager.instance?.ButtonClick(false);
        pauseScreen?.SetActive(false);
        settingsPanel?.SetActive(true);
    }

    public void HideSettings()
    {
        SoundManager.instance?.BackClick(false);
        settingsPanel?.SetActive(false);
        pauseScreen?.SetActive(true);
    }

    public bool IsSettingsShown => settingsPanel is { ActiveInHierarchy: true };

    /// <summary>Whether the pause button is showing (a run is on and may be paused).</summary>
    public bool IsPauseButtonShown => pauseButton is { ActiveInHierarchy: true };

    /// <summary>Whether the pause panel or the quit confirmation is up.</summary>
    public bool IsPanelShown => pauseScreen is { ActiveSelf: true } || confirmQuitScreen is { ActiveSelf: true } || settingsPanel is { ActiveSelf: true };

    private void SetOverlay(bool on)
    {
        if (overlay is not null)
        {
            overlay.Enabled = on;
        }
    }

    /// <summary>Sets the four widgets in their fixed order; null leaves one as it is.</summary>
    private void SetWidgets(bool? overlayOn, bool? button, bool? panel, bool? confirm)
    {
        if (overlayOn is { } o)
        {
            SetOverlay(o);
        }

        if (button is { } b)
        {
            pauseButton?.SetActive(b);
        }

        if (panel is { } p)
        {
            pauseScreen?.SetActive(p);
        }

        if (confirm is { } c)
        {
            confirmQuitScreen?.SetActive(c);
        }
    }
}
