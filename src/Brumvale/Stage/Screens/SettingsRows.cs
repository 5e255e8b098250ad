/*
 * Adds wired slider and switch rows to a column the caller owns, and stores each control in the
 * panel component passed in, whose methods receive the changes. Rows are placed at zero offset, so
 * the column must stack its children as Widgets.Column does; under a plain group they would lie on
 * top of one another.
 */
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Platform.Stored;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>The rows of the volume and accessibility sections, the same on the settings screen and the pause panel's settings.</summary>
internal static class SettingsRows
{
    /// <summary>
    /// Adds no heading, unlike Accessibility, so a caller can put rows of its own between the
    /// heading and the sliders, as the settings screen does with its two switches.
    /// </summary>
    public static void Volumes(SceneObject column, VolumePanel panel, Vector2 rowSize)
    {
        // The limits and step come from the stored key, so a change to its range reaches the
        // slider without an edit here. The out argument puts the value label straight into the
        // panel's field.
        panel.masterSlider = Widgets.Slider(column, "MasterVolume", "MASTER", rowSize, StoredSettings.MasterVolume.Range, panel.OnMasterChanged, out panel.masterText);
        panel.musicSlider = Widgets.Slider(column, "MusicVolume", "MUSIC VOLUME", rowSize, StoredSettings.MusicVolume.Range, panel.OnMusicChanged, out panel.musicText);
        panel.effectsSlider = Widgets.Slider(column, "EffectsVolume", "EFFECTS VOLUME", rowSize, StoredSettings.EffectsVolume.Range, panel.OnEffectsChanged, out panel.effectsText);
    }

    public static void Accessibility(SceneObject column, AccessibilityPanel panel, Vector2 rowSize)
    {
        Heading(column, "ACCESSIBILITY", rowSize);
        panel.toggleClimbToggle = Widgets.Toggle(column, "ToggleClimb", "TOGGLE CLIMB", Widgets.Top, rowSize, Vector2.Zero, panel.OnToggleClimbToggled);
        panel.oneSwitchToggle = Widgets.Toggle(column, "OneSwitch", "ONE SWITCH", Widgets.Top, rowSize, Vector2.Zero, panel.OnOneSwitchToggled);
        panel.shakeSlider = Widgets.Slider(column, "ScreenShake", "SCREEN SHAKE", rowSize, StoredSettings.ScreenShake.Range, panel.OnShakeChanged, out panel.shakeText);
        panel.reducedFlashingToggle = Widgets.Toggle(column, "ReducedFlashing", "REDUCED FLASHING", Widgets.Top, rowSize, Vector2.Zero, panel.OnReducedFlashingToggled);
        panel.resumeCountdownToggle = Widgets.Toggle(column, "ResumeCountdown", "RESUME COUNTDOWN", Widgets.Top, rowSize, Vector2.Zero, panel.OnResumeCountdownToggled);
    }

    /// <summary>A section's name over its rows, in the accent colour.</summary>
    public static void Heading(SceneObject column, string text, Vector2 rowSize)
        => Widgets.Text(column, text, text, Widgets.Top, new Vector2(rowSize.X, 13), Vector2.Zero, align: Engine.UI.Text.TextAlign.Left, color: GameLook.Theme.Accent);
}
