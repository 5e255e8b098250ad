using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Flow;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The in-run display: the score in large crisp digits at the top and the multiplier under it, with the
/// counter that drives them. Nothing on it takes the pointer, so the whole view stays the craft's.
/// </summary>
internal static class HudBuilder
{
    public static ScoreController Build(SceneObject canvas)
    {
        var display = UiKit.Group(canvas, "ScoreDisplay", UiKit.Centre, UiKit.CanvasSize, Vector2.Zero);
        display.SetActive(false);
        var score = UiKit.Text(display, "Score", "0", UiKit.Top, new Vector2(320, 36), new Vector2(0, 10), scale: 3);
        var multiplier = UiKit.Text(display, "Multiplier", "x1.0", UiKit.Top, new Vector2(120, 22), new Vector2(0, 46), scale: 2, color: GameLook.Theme.Accent);
        var counter = display.AddComponent<ScoreController>();
        counter.scoreText = score;
        counter.scoreMultiplierText = multiplier;
        return counter;
    }
}
