using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;

namespace Brumvale.UI.Tutorial;

/// <summary>Holds the tutorial's lines; asked for a step, it pauses the run and shows that step's three lines.</summary>
public sealed class TutorialController : Component
{
    public enum TutorialStep
    {
        BasicMovement = 0,
        AvoidObstacles = 1,
        AvoidDrones = 2,
        PickupPowerup = 3,
        None = 4,
    }

    private static readonly string[][] Lines =
    [
        ["I have to escape from this city...", "But first, let's see if we remember our training.", "<TAP and HOLD to FLY.>"],
        ["Feels like the city is closing on me...", "I have to avoid these buildings.", "<DON'T hit the buildings!> "],
        ["Patrol Drones from the Foundation...", "Harmless for now, but it's better to be safe.", "<Watch out for DRONES!> "],
        ["Scrapped parts... Interesting. ", "These could prove really useful!", "<PICK UP powerups!>"],
    ];

    /// <summary>The first step's lines while a gamepad is in use: its last line names the pad's button.</summary>
    private static readonly string[] PadFirstLines = [Lines[0][0], Lines[0][1], "<PRESS and HOLD A to FLY.>"];

    public TextBoxController textBoxController = null!;

    /// <summary>Lifts the box's pause as a resume does (a 3, 2, 1 with the world held); without it, at once.</summary>
    public UI.Screens.ResumeCountdown? resumeCountdown;

    /// <summary>Whether the last step shown set the pause (and so the tutorial must lift it).</summary>
    public bool HoldsPause { get; private set; }

    public static string[] LinesOf(TutorialStep step)
        => (int)step is >= 0 and < 4 ? Lines[(int)step] : [];

    /// <summary>The step's lines in the words of the control the player uses.</summary>
    public static string[] LinesOf(TutorialStep step, bool padInUse)
        => padInUse && step == TutorialStep.BasicMovement ? PadFirstLines : LinesOf(step);

    public void SetTutorialStep(TutorialStep tutorialStep)
    {
        var lines = LinesOf(tutorialStep, Scene.Input.PadInUse);
        if (lines.Length == 0)
        {
            return;
        }

        if (GameController.instance is { } game)
        {
            game.isPaused = true;
            HoldsPause = true;
        }

        textBoxController.DisplayAndStartUpdate(lines);
    }

    /// <summary>
    /// The box's pause would otherwise never be lifted: once its lines are done, clear it (after the resume
    /// countdown, so the craft is not already falling as the box closes), unless the run ended or a continue
    /// holds it meanwhile.
    /// </summary>
    public void ReleasePause()
    {
        if (!HoldsPause)
        {
            return;
        }

        HoldsPause = false;
        if (GameController.instance is not { gameOver: false, isContinue: false } game)
        {
            return;
        }

        if (resumeCountdown is not null)
        {
            resumeCountdown.Resume();
        }
        else
        {
            game.isPaused = false;
        }
    }
}
