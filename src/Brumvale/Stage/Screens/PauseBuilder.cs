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
    private const float ButtonGap = 10;
    private const float WarningHeight = 11;

    private static readonly Vector2 PanelButton = new(150, UiKit.ButtonHeight);

    public static PauseScreen Build(SceneObject canvas, GameAssets assets)
    {
        var pause = canvas.AddComponent<PauseScreen>();

        var overlay = UiKit.Fill(canvas, "Overlay", GameLook.Surfaces.Bars.WithAlpha(DimAlpha), UiKit.Centre, UiKit.CanvasSize, Vector2.Zero, blocksPointer: true);
        overlay.Enabled = false;
        pause.overlay = overlay;

        var button = UiKit.Add<Button>(canvas, "PauseButton", UiKit.TopRight, new Vector2(26, 26), new Vector2(-10, 10));
        UiKit.Picture(button.SceneObject, "Icon", assets.PauseIcon, UiKit.FitScale(assets.PauseIcon, new Vector2(18, 18)), UiKit.Centre, Vector2.Zero);
        button.Clicked += pause.PauseGame;
        button.SceneObject.SetActive(false);
        pause.pauseButton = button.SceneObject;

        var panel = UiKit.Screen(canvas, "PausePanel", ScreenLayers.PauseFocus);
        var box = UiKit.Panel(panel, "Panel", UiKit.Centre, new Vector2(220, 158), Vector2.Zero).SceneObject;
        var rows = new TopDown(Margin);
        UiKit.Text(box, "Title", "PAUSED", UiKit.Top, new Vector2(200, TitleHeight), rows.Next(TitleHeight, TitleGap), scale: 2);
        UiKit.Button(box, "Resume", "RESUME", UiKit.Top, PanelButton, rows.Next(PanelButton.Y, ButtonGap), pause.ResumeGame);
        UiKit.Button(box, "Settings", "SETTINGS", UiKit.Top, PanelButton, rows.Next(PanelButton.Y, ButtonGap), pause.ShowSettings);
        UiKit.Button(box, "Quit", "QUIT RUN", UiKit.Top, PanelButton, rows.Next(PanelButton.Y), pause.QuitGame);
        pause.pauseScreen = panel;
        pause.settingsPanel = BuildSettings(canvas, pause);

        var confirm = UiKit.Screen(canvas, "ConfirmQuit", ScreenLayers.ConfirmQuitFocus);
        var question = UiKit.DialogPanel(confirm, "Panel", UiKit.Centre, new Vector2(280, 128), Vector2.Zero).SceneObject;
        var lines = new TopDown(Margin);
        UiKit.Text(question, "Title", "QUIT THIS RUN?", UiKit.Top, new Vector2(260, TitleHeight), lines.Next(TitleHeight, ButtonGap), scale: 2, color: GameLook.Theme.Accent);
        UiKit.Text(question, "Warning", "ITS SCORE WILL BE LOST.", UiKit.Top, new Vector2(260, WarningHeight), lines.Next(WarningHeight));
        UiKit.Button(question, "Cancel", "CANCEL", UiKit.BottomLeft, new Vector2(110, UiKit.ButtonHeight), new Vector2(20, -16), pause.CancelQuit);
        UiKit.Button(question, "Confirm", "QUIT", UiKit.BottomRight, new Vector2(110, UiKit.ButtonHeight), new Vector2(-20, -16), pause.ConfirmQuit);
        pause.confirmQuitScreen = confirm;
        return pause;
    }

    /// <summary>The volumes and the accessibility choices, to change mid-run; back returns to the pause panel.</summary>
    private static SceneObject BuildSettings(SceneObject canvas, PauseScreen pause)
    {
        var rowSize = new Vector2(260, UiKit.ButtonHeight);
        var screen = UiKit.Screen(canvas, "PauseSettings", ScreenLayers.PauseSettingsFocus);
        var volumes = screen.AddComponent<VolumePanel>();
        var access = screen.AddComponent<AccessibilityPanel>();
        var box = UiKit.Panel(screen, "Panel", UiKit.Centre, new Vector2(600, 224), Vector2.Zero).SceneObject;
        UiKit.Text(box, "Title", "SETTINGS", UiKit.Top, new Vector2(300, 22), new Vector2(0, 10), scale: 2);
        var left = UiKit.Column(box, "Sound", UiKit.TopLeft, new Vector2(260, 120), new Vector2(30, 40), 4);
        ComfortRows.Heading(left, "SOUND", rowSize);
        ComfortRows.Volumes(left, volumes, rowSize);
        var right = UiKit.Column(box, "Access", UiKit.TopRight, new Vector2(260, 144), new Vector2(-30, 40), 4);
        ComfortRows.Accessibility(right, access, rowSize);
        UiKit.Button(box, "Back", "BACK", UiKit.Bottom, new Vector2(120, UiKit.ButtonHeight), new Vector2(0, -14), pause.HideSettings);
        return screen;
    }
}
