/*
 * Builds the pause controls once, hidden, and hands them to a single PauseScreen that switches
 * them afterwards. Build puts that component on the canvas object first, because the button
 * handlers bind to its methods, then stores each part in its fields as it is made. BuildSettings
 * makes the panel for changing settings mid-run and returns its root for the same purpose. The
 * caller still has to set resumeCountdown on the returned component, since that countdown needs
 * the run's cue from another canvas.
 */
using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The pause controls, on a canvas above the in-run display: a small pause button in the top-right corner
/// (shown once a run is under way), the dimming overlay, the pause panel and the quit confirmation.
/// </summary>
internal static class PauseBuilder
{
    /// <summary>How dark the world turns behind a dialog that stops the run.</summary>
    public const float DimAlpha = 0.6f;

    private const float Margin = 14;
    private const float TitleHeight = 22;
    private const float TitleGap = 16;
    /// <summary>
    /// Space between stacked buttons; the quit confirmation also uses it between its title and its
    /// warning.
    /// </summary>
    private const float ButtonGap = 10;
    private const float WarningHeight = 11;

    private static readonly Vector2 PanelButton = new(150, Widgets.ButtonHeight);

    public static PauseScreen Build(SceneObject canvas, GameAssets assets)
    {
        // Sits on the canvas object rather than on a panel, so switching the overlay, the button
        // or a panel off leaves this component active.
        var pause = canvas.AddComponent<PauseScreen>();

        // Made before the button and the panels, so they lie over the dimming. It covers the whole
        // canvas and blocks the pointer, so while enabled it keeps presses from what is drawn
        // beneath it.
        var overlay = Widgets.Fill(canvas, "Overlay", GameLook.Surfaces.Bars.WithAlpha(DimAlpha), Widgets.Centre, Widgets.CanvasSize, Vector2.Zero, blocksPointer: true);
        overlay.Enabled = false;
        pause.overlay = overlay;

        var button = Widgets.Add<Button>(canvas, "PauseButton", Widgets.TopRight, new Vector2(26, 26), new Vector2(-10, 10));
        // Fitted into 18 by 18 inside the 26 by 26 button, which leaves a rim of at least 4 on
        // each side.
        Widgets.Picture(button.SceneObject, "Icon", assets.PauseIcon, Widgets.FitScale(assets.PauseIcon, new Vector2(18, 18)), Widgets.Centre, Vector2.Zero);
        button.Clicked += pause.PauseGame;
        button.SceneObject.SetActive(false);
        // The field holds the button's object, not the Button component, so switching it takes the
        // icon along.
        pause.pauseButton = button.SceneObject;

        // Three focus priorities keep the keyboard with the dialog on top: this panel has 20, the
        // quit confirmation 21 and the settings 22, so either of them outranks the panel it opens
        // from even while that is still shown.
        var panel = Widgets.Screen(canvas, "PausePanel", ScreenLayers.PauseFocus);
        var box = Widgets.Panel(panel, "Panel", Widgets.Centre, new Vector2(220, 158), Vector2.Zero).SceneObject;
        var rows = new TopDown(Margin);
        Widgets.Text(box, "Title", "PAUSED", Widgets.Top, new Vector2(200, TitleHeight), rows.Next(TitleHeight, TitleGap), scale: 2);
        Widgets.Button(box, "Resume", "RESUME", Widgets.Top, PanelButton, rows.Next(PanelButton.Y, ButtonGap), pause.ResumeGame);
        Widgets.Button(box, "Settings", "SETTINGS", Widgets.Top, PanelButton, rows.Next(PanelButton.Y, ButtonGap), pause.ShowSettings);
        Widgets.Button(box, "Quit", "QUIT RUN", Widgets.Top, PanelButton, rows.Next(PanelButton.Y), pause.QuitGame);
        pause.pauseScreen = panel;
        pause.settingsPanel = BuildSettings(canvas, pause);

        var confirm = Widgets.Screen(canvas, "ConfirmQuit", ScreenLayers.ConfirmQuitFocus);
        var question = Widgets.DialogPanel(confirm, "Panel", Widgets.Centre, new Vector2(280, 128), Vector2.Zero).SceneObject;
        var lines = new TopDown(Margin);
        Widgets.Text(question, "Title", "QUIT THIS RUN?", Widgets.Top, new Vector2(260, TitleHeight), lines.Next(TitleHeight, ButtonGap), scale: 2, color: GameLook.Theme.Accent);
        Widgets.Text(question, "Warning", "ITS SCORE WILL BE LOST.", Widgets.Top, new Vector2(260, WarningHeight), lines.Next(WarningHeight));
        // Both buttons are 110 wide and inset 20 in a panel of 280, so they span 20 to 130 and 150
        // to 260, with 20 between them. Widening either eats into that gap.
        Widgets.Button(question, "Cancel", "CANCEL", Widgets.BottomLeft, new Vector2(110, Widgets.ButtonHeight), new Vector2(20, -16), pause.CancelQuit);
        Widgets.Button(question, "Confirm", "QUIT", Widgets.BottomRight, new Vector2(110, Widgets.ButtonHeight), new Vector2(-20, -16), pause.ConfirmQuit);
        pause.confirmQuitScreen = confirm;
        return pause;
    }

    /// <summary>The volumes and the accessibility choices, to change mid-run; back returns to the pause panel.</summary>
    private static SceneObject BuildSettings(SceneObject canvas, PauseScreen pause)
    {
        var rowSize = new Vector2(260, Widgets.ButtonHeight);
        var screen = Widgets.Screen(canvas, "PauseSettings", ScreenLayers.PauseSettingsFocus);
        var volumes = screen.AddComponent<VolumePanel>();
        var access = screen.AddComponent<AccessibilityPanel>();
        var box = Widgets.Panel(screen, "Panel", Widgets.Centre, new Vector2(600, 224), Vector2.Zero).SceneObject;
        Widgets.Text(box, "Title", "SETTINGS", Widgets.Top, new Vector2(300, 22), new Vector2(0, 10), scale: 2);
        // The columns are 260 wide and inset 30 from opposite sides of a 600 panel: 30 to 290 here
        // and 310 to 570 for the other. The rows share that width through rowSize, so change them
        // together.
        var left = Widgets.Column(box, "Sound", Widgets.TopLeft, new Vector2(260, 120), new Vector2(30, 40), 4);
        SettingsRows.Heading(left, "SOUND", rowSize);
        SettingsRows.Volumes(left, volumes, rowSize);
        var right = Widgets.Column(box, "Access", Widgets.TopRight, new Vector2(260, 144), new Vector2(-30, 40), 4);
        SettingsRows.Accessibility(right, access, rowSize);
        Widgets.Button(box, "Back", "BACK", Widgets.Bottom, new Vector2(120, Widgets.ButtonHeight), new Vector2(0, -14), pause.HideSettings);
        return screen;
    }
}
