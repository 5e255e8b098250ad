using System.Diagnostics;
using System.Globalization;
using Brumvale.Autoplay;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Game.Flow;
using Brumvale.Platform;
using Brumvale.Stage;
using Brumvale.UI.Screens;

namespace Brumvale.Bench;

/// <summary>
/// The real scene, headless, with the autopilot playing seeded runs back to back as fast as the machine
/// allows; the fake real clock moves one frame per frame, so real-time waits keep their game meaning.
/// </summary>
internal static class SimBench
{
    private const int FramesPerSecond = HeadlessHost.FramesPerSecond;
    private const int WarmUpMinutes = 3;
    private static readonly Lazy<GameAssets> Assets = new(() => GameAssets.Create(new HeadlessGraphicsDevice()));

    public static int Run(BenchArgs args)
    {
        var minutes = args.Int("minutes", 10);
        var runs = args.Int("runs", 50);

        var (host, game) = NewGame(seed: 1);

        // The test log keeps every line in memory; the game's own logging is not what is measured here.
        host.Services.Log.MinimumLevel = LogLevel.Warning;

        // Long enough for pools, physics trees and buffers to have grown to their working sizes.
        host.Step(WarmUpMinutes * 60 * FramesPerSecond);

        var frames = minutes * 60 * FramesPerSecond;
        var times = new long[frames];
        long runAllocated = 0;
        var runFrames = 0;
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var inRun = game.player.playing;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetTimestamp() - start;
            if (inRun && game.player.playing)
            {
                runAllocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
                runFrames++;
            }

        }

        wall.Stop();
        var speed = frames / (double)FramesPerSecond / wall.Elapsed.TotalSeconds;
        Array.Sort(times);
        var ratio = PhysicsComparison.Ratio(MidRunWorld());

        var autopilot = AutopilotRuns(runs);
        Console.WriteLine(autopilot);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"sim speed={speed:0}x update_median_us={Micro(times, 0.5):0.0} update_p99_us={Micro(times, 0.99):0.0} alloc_bytes_per_frame={(runFrames == 0 ? 0 : (double)runAllocated / runFrames):0.##} run_frames={runFrames} run_bytes={runAllocated} bare_ratio={ratio:0.00}"));
        return 0;
    }

    /// <summary>The same moment every time: forty seconds into a seeded run, hazards and pickups on their way.</summary>
    private static Engine.Physics.PhysicsWorld MidRunWorld()
    {
        var (host, game) = NewGame(seed: 1);
        var playingFrames = 0;
        for (var frame = 0; frame < 5 * 60 * FramesPerSecond && playingFrames < 40 * FramesPerSecond; frame++)
        {
            host.Step();
            playingFrames += game.player.playing ? 1 : 0;
        }

        return host.Scene.Physics;
    }

    /// <summary>Seeded runs from the menu to the first crash: how long the autopilot lives and how far it gets.</summary>
    private static string AutopilotRuns(int runs)
    {
        var survival = new double[runs];
        var best = 0;
        for (var seed = 1; seed <= runs; seed++)
        {
            var (host, game) = NewGame(seed);
            var started = -1.0;
            var topSpeed = 1f;
            for (var frame = 0; frame < 15 * 60 * FramesPerSecond; frame++)
            {
                host.Step();
                if (started < 0 && game.player.playing)
                {
                    started = host.Seconds;
                }

                topSpeed = MathF.Max(topSpeed, game.baseGameSpeed);
                if (started >= 0 && game.player.isDead)
                {
                    break;
                }
            }

            survival[seed - 1] = host.Seconds - started;
            best = Math.Max(best, Bracket(game.scoreController.score));
        }

        Array.Sort(survival);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"autopilot runs={runs} survival_median_s={survival[runs / 2]:0.0} survival_best_s={survival[^1]:0.0} highest_bracket={best}");
    }

    /// <summary>How many score brackets a score has passed (0 below 5000, 9 from 200000 on).</summary>
    private static int Bracket(float score)
    {
        float[] thresholds = [5000, 10000, 20000, 35000, 50000, 75000, 100000, 150000, 200000];
        var passed = 0;
        foreach (var t in thresholds)
        {
            passed += score >= t ? 1 : 0;
        }

        return passed;
    }

    private static (HeadlessHost Host, GameController Game) NewGame(int seed)
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(MainMenuScreen.IS_TUTORIAL_COMPLETE, 1);
        var host = new HeadlessHost(GameLook.Presentation, seed, prefs, new FixedReachability(NetworkReachability.ReachableViaLocalArea), new SilentAudioDevice());
        var game = GameScene.Build(host.Scene, Assets.Value, new GameServices { Social = new LocalSocialSdk(), Ads = new LocalAdService() });
        host.Scene.InputDriver = new Autopilot();
        return (host, game);
    }

    private static double Micro(long[] sorted, double share)
    {
        var index = Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1e6 / Stopwatch.Frequency;
    }
}
