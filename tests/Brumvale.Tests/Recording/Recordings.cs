using Brumvale.Autoplay;
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;
using Brumvale.Recording;
using Brumvale.Stage;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Recording;

/// <summary>Autopilot launches recorded headless at a display's uneven pace, as the window would record them.</summary>
internal static class Recordings
{
    public static readonly Lazy<GameAssets> Assets = new(() => GameAssets.Create(new HeadlessGraphicsDevice()));

    public static PreferenceStore Prefs(bool tutorialDone)
    {
        var prefs = new PreferenceStore();
        if (tutorialDone)
        {
            prefs.SetInt(MainMenuScreen.IS_TUTORIAL_COMPLETE, 1);
        }

        return prefs;
    }

    /// <summary>Plays until the first run has ended (or the time is up) and keeps the run's recording.</summary>
    public static (HeadlessRun Run, RunRecording Recording) FirstRun(int seed, bool tutorialDone, bool online = true, double maxSeconds = 600, IInputDriver? player = null)
    {
        var reachability = new FixedReachability(online ? NetworkReachability.ReachableViaLocalArea : NetworkReachability.NotReachable);
        var (run, recorder) = HeadlessRun.Record(Assets.Value, seed, Prefs(tutorialDone), reachability, player ?? new Autopilot());
        var pacer = new SteadyPacer(TickClock.TicksPerSecond / 60, wobbleSeed: seed);
        while (!recorder.HasLastRun && run.Clock.Now < maxSeconds)
        {
            run.Frame(pacer);
        }

        return (run, recorder.CutLastRun() ?? recorder.AtExit(run.Game.scoreController.score, run.Tracker.Path)!);
    }
}
