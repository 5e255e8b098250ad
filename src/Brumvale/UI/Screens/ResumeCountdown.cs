using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Game.Comfort;
using Brumvale.Game.Flow;
using Brumvale.UI.Hud;

namespace Brumvale.UI.Screens;

/// <summary>
/// Lifts the pause of a run that goes on (from the pause panel, or after a tutorial box): with the resume
/// countdown on, 3, 2, 1 count down a second apart while the world stays held (the game stays paused:
/// nothing moves or scores), then play goes on with "GO!" and the craft holding level until the first climb, as at
/// the start; with it off, at once. Pausing again stops the count.
/// </summary>
public sealed class ResumeCountdown : Component
{
    public const int From = 3;

    public RunCue? cue;

    private RoutineHandle _count;

    public bool IsCounting { get; private set; }

    public void Resume()
    {
        Stop();
        if (GameController.instance is not { } game)
        {
            return;
        }

        if (!Accessibility.IsResumeCountdown)
        {
            game.isPaused = false;
            return;
        }

        IsCounting = true;
        _count = StartRoutine(CountRoutine());
    }

    /// <summary>The count is called off (a new pause, the run's end); the game stays paused as it is.</summary>
    public void Stop()
    {
        if (!IsCounting)
        {
            return;
        }

        IsCounting = false;
        StopRoutine(_count);
        cue?.Hide();
    }

    public IEnumerator<Wait> CountRoutine()
    {
        for (var secondsLeft = From; secondsLeft > 0; secondsLeft--)
        {
            cue?.Count(secondsLeft);
            yield return Wait.Realtime(1);
        }

        IsCounting = false;
        if (GameController.instance is { isStarted: true, gameOver: false } game)
        {
            game.isPaused = false;
            game.player?.HoldLevelAgain();
            cue?.Go();
        }
    }

    protected override void OnFrame()
    {
        if (IsCounting && GameController.instance is not { isStarted: true, gameOver: false })
        {
            Stop();
        }
    }
}
