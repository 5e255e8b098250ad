using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;
using Brumvale.Platform.Stored;
using Brumvale.Recording;
using Brumvale.Stage;

namespace Brumvale.Autoplay;

/// <summary>
/// A daily run of a given day as the autopilot plays it headless, recorded as the window would record it:
/// the launch from its first frame, the menu's DAILY RUN pressed, up to the game over. The display's uneven
/// pace is drawn from <c>wobbleSeed</c>, so each seed flies a run of its own.
/// </summary>
public static class DailyRecording
{
    private const double MaxSeconds = 1800;

    private static readonly Lazy<GameAssets> Assets = new(() => GameAssets.Create(new Engine.Rendering.HeadlessGraphicsDevice()));

    /// <summary>The recording's bytes, or none when the autopilot flew no daily run: plain types, so a copy of the game loaded on its own can make them.</summary>
    public static byte[] Bytes(int day, int wobbleSeed) => Make(Assets.Value, day, wobbleSeed) is { } run ? RecordingFormat.Write(run) : [];

    internal static RunRecording? Make(GameAssets assets, int day, int wobbleSeed, int msIntoDay = 3_600_000)
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(StoredSettings.TutorialComplete.Name, 1);
        var (run, recorder) = HeadlessRun.Record(
            assets,
            wobbleSeed,
            prefs,
            new FixedReachability(NetworkReachability.NotReachable),
            new Autopilot(daily: true),
            ReadJournal.Replaying([day, msIntoDay]));
        run.Scene.Log.MinimumLevel = Engine.Diagnostics.LogLevel.Warning;
        var pacer = new SteadyPacer(TickClock.TicksPerSecond / 60, wobbleSeed: wobbleSeed);
        while (!recorder.HasLastRun && run.Clock.Now < MaxSeconds)
        {
            run.Frame(pacer);
        }

        return recorder.HasLastRun && recorder.LastKind == RunKind.Daily ? recorder.CutLastRun() : null;
    }
}
