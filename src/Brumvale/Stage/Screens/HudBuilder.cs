using System.Numerics;
using Brumvale.Art;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Flow;
using Brumvale.UI.Hud;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The in-run display: the score in large crisp digits at the top and the multiplier under it, outlined and on
/// a dark plate so they read over the ceiling's lights and props, with the counter that drives them; they show
/// once the craft is under control. Nothing on it takes the pointer, so the whole view stays the craft's.
/// </summary>
internal static class HudBuilder
{
    /// <summary>Dark enough that the brightest light passing behind stays well under the digits.</summary>
    public const float PlateAlpha = 0.72f;

    private const float ScoreHeight = 36;
    private const float MultiplierHeight = 22;

    public static ScoreController Build(SceneObject canvas)
    {
        var display = Widgets.Group(canvas, "ScoreDisplay", Widgets.Centre, Widgets.CanvasSize, Vector2.Zero);
        display.SetActive(false);
        var readout = Widgets.Group(display, "Readout", Widgets.Centre, Widgets.CanvasSize, Vector2.Zero);
        readout.SetActive(false);
        display.AddComponent<HudReveal>().readout = readout;
        var plate = Widgets.Fill(readout, "Plate", Palette.Outline.WithAlpha(PlateAlpha), Widgets.Top, new Vector2(0, 62), new Vector2(0, 8), blocksPointer: false);
        var lines = new TopDown(10);
        var score = Widgets.OnWorld(Widgets.Text(readout, "Score", "0", Widgets.Top, new Vector2(320, ScoreHeight), lines.Next(ScoreHeight), scale: 3));
        var multiplier = Widgets.OnWorld(Widgets.Text(readout, "Multiplier", "x1.0", Widgets.Top, new Vector2(120, MultiplierHeight), lines.Next(MultiplierHeight), scale: 2, color: GameLook.Theme.Accent));
        var counter = display.AddComponent<ScoreController>();
        counter.scoreText = score;
        counter.scoreMultiplierText = multiplier;

        var sizer = display.AddComponent<ScorePlate>();
        sizer.plate = plate;
        sizer.score = score;
        sizer.multiplier = multiplier;
        return counter;
    }

    /// <summary>The run's cues in the middle of the view, over the world and outlined; shown only while one is given.</summary>
    public static RunCue BuildCue(SceneObject canvas)
    {
        var holder = Widgets.Group(canvas, "Cue", Widgets.Centre, Widgets.CanvasSize, Vector2.Zero);
        var cue = holder.AddComponent<RunCue>();
        var text = Widgets.OnWorld(Widgets.Text(holder, "CueText", RunCue.GetReadyText, Widgets.Centre, new Vector2(400, 88), new Vector2(0, -20), scale: 3, color: GameLook.Theme.Accent));
        text.SceneObject.SetActive(false);
        cue.cueText = text;
        return cue;
    }
}
