using Brumvale.Game.Flow;
using Brumvale.UI.Screens;
using Brumvale.UI.Tutorial;

namespace Brumvale.Stage.Screens;

/// <summary>What the screens hand back to the scene: the controller, the score counter the game controller drives, the run's cues, and the parts others look at.</summary>
public sealed record ScreenSet(
    ScreenController Controller,
    ScoreController Score,
    PauseScreen Pause,
    EscapeRouter Escape,
    TutorialController Tutorial,
    UI.Hud.RunCue Cue);
