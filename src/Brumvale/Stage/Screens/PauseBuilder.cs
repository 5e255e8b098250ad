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
    private static readonly Vector2 PanelButton = new(150, UiKit.ButtonHeight);

    public static PauseScreen Build(SceneObject canvas, GameAssets assets)
    {
        var pause = canvas.AddComponent<PauseScreen>();

        var overlay = UiKit.Fill(canvas, "Overlay", GameLook.Surfaces.Bars.WithAlpha(0.6f), UiKit.Centre, UiKit.CanvasSize, Vector2.Zero, blocksPointer: true);
        overlay.Enabled = false;
        pause.overlay = overlay;

        var button = UiKit.Add<Button>(canvas, "PauseButton", UiKit.TopRight, new Vector2(26, 26), new Vector2(-10, 10));
        UiKit.Picture(button.SceneObject, "Icon", assets.PauseIcon, UiKit.FitScale(assets.PauseIcon, new Vector2(18, 18)), UiKit.Centre, Vector2.Zero);
        button.Clicked += pause.PauseGame;
        button.SceneObject.SetActive(false);
        pause.pauseButton = button.SceneObject;

        var panel = UiKit.Screen(canvas, "PausePanel", ScreenLayers.PauseFocus);
        var box = UiKit.Panel(panel, "Panel", UiKit.Centre, new Vector2(220, 128), Vector2.Zero).SceneObject;
        UiKit.Text(box, "Title", "PAUSED", UiKit.Top, new Vector2(200, 22), new Vector2(0, 14), scale: 2);
        UiKit.Button(box, "Resume", "RESUME", UiKit.Top, PanelButton, new Vector2(0, 52), pause.ResumeGame);
        UiKit.Button(box, "Quit", "QUIT RUN", UiKit.Top, PanelButton, new Vector2(0, 82), pause.QuitGame);
        pause.pauseScreen = panel;

        var confirm = UiKit.Screen(canvas, "ConfirmQuit", ScreenLayers.ConfirmQuitFocus);
        var question = UiKit.Panel(confirm, "Panel", UiKit.Centre, new Vector2(280, 128), Vector2.Zero).SceneObject;
        UiKit.Text(question, "Title", "QUIT THIS RUN?", UiKit.Top, new Vector2(260, 22), new Vector2(0, 14), scale: 2, color: GameLook.Theme.Accent);
        UiKit.Text(question, "Warning", "Its score will be lost.", UiKit.Top, new Vector2(260, 11), new Vector2(0, 46));
        UiKit.Button(question, "Cancel", "CANCEL", UiKit.BottomLeft, new Vector2(110, UiKit.ButtonHeight), new Vector2(20, -16), pause.CancelQuit);
        UiKit.Button(question, "Confirm", "QUIT", UiKit.BottomRight, new Vector2(110, UiKit.ButtonHeight), new Vector2(-20, -16), pause.ConfirmQuit);
        pause.confirmQuitScreen = confirm;
        return pause;
    }
}
