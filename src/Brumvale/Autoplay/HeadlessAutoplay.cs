using System.Globalization;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;
using Brumvale.Platform.Stored;
using Brumvale.Recording;
using Brumvale.Stage;

namespace Brumvale.Autoplay;

/// <summary>
/// <c>--simulate SECONDS</c>: the autopilot plays the real game with no window, frame after frame at a steady
/// sixty a second, as fast as the machine allows. The line it ends with depends on the seed and the game's
/// code alone, so two builds of the same code (just in time, trimmed, ahead of time) must print the same.
/// </summary>
internal static class HeadlessAutoplay
{
    public const int DefaultSeed = 1;

    public static string Run(int seed, double seconds)
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(StoredSettings.TutorialComplete.Name, 1);
        var assets = GameAssets.Create(new HeadlessGraphicsDevice());
        var (run, _) = HeadlessRun.Record(assets, seed, prefs, new FixedReachability(NetworkReachability.ReachableViaLocalArea), new Autopilot());
        var pacer = new SteadyPacer(TickClock.TicksPerSecond / 60);
        var frames = (long)Math.Ceiling(seconds * 60);
        var best = 0f;
        var crashes = 0;
        var wasDead = false;
        for (long i = 0; i < frames; i++)
        {
            run.Frame(pacer);
            var player = run.Game.player;
            crashes += player.isDead && !wasDead ? 1 : 0;
            wasDead = player.isDead;
            best = MathF.Max(best, run.Game.scoreController.score);
        }

        return string.Create(
            CultureInfo.InvariantCulture,
            $"simulate seed={seed} seconds={frames / 60.0:0.##} score={run.Game.scoreController.score:0.###} best={best:0.###} crashes={crashes}");
    }
}
