using System.Diagnostics;
using System.Globalization;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Timing;

namespace Brumvale.Bench.Sim;

/// <summary>
/// The real scene, headless, with the autopilot playing seeded runs back to back as fast as the machine
/// allows. Blocks of ten game seconds alternate with the bare Aether world replaying the very steps the block
/// made: the game's update (the autopilot timed apart), our physics step and the bare one are all measured
/// on the same stretch of play.
/// </summary>
internal static class SimBench
{
    private const int FramesPerSecond = HeadlessHost.FramesPerSecond;
    private const int BlockFrames = 10 * FramesPerSecond;
    private const int WarmUpMinutes = 20;

    public static int Run(BenchArgs args)
    {
        var minutes = args.Int("minutes", 10);
        var runs = args.Int("runs", 50);

        // A game of its own plays first for two seconds or more, so that tiered compilation has settled
        // before the measured game is even built.
        var scratch = new SimGame(seed: 2);
        scratch.Host.Services.Log.MinimumLevel = LogLevel.Warning;
        var scratchRecorder = new StepRecorder();
        scratch.Host.Scene.Physics.Observer = scratchRecorder;
        var scratchBare = new BareWorld();
        WarmUp.Run(1, () => Block(scratch, scratchRecorder, scratchBare, new SimTally(BlockFrames, BlockFrames)));

        var sim = new SimGame(seed: 1);

        // The test log keeps every line in memory; the game's own logging is not what is measured here.
        sim.Host.Services.Log.MinimumLevel = LogLevel.Warning;
        var recorder = new StepRecorder();
        sim.Host.Scene.Physics.Observer = recorder;
        var bare = new BareWorld();

        // Long enough for pools, physics trees and buffers to have grown; counted in game time, so every run
        // measures the same stretch of play.
        for (var block = 0; block < WarmUpMinutes * 6; block++)
        {
            Block(sim, recorder, bare, new SimTally(BlockFrames, BlockFrames));
        }

        var blocks = Math.Max(1, minutes * 6);
        var tally = new SimTally(blocks * BlockFrames, blocks * BlockFrames);
        for (var block = 0; block < blocks; block++)
        {
            Block(sim, recorder, bare, tally);
        }

        Console.WriteLine(AutopilotOutcomes.Of(runs));
        Console.WriteLine(Figures(tally, bare.BodyCount));
        return 0;
    }

    /// <summary>Ten game seconds, frame by frame, then the bare world replays their steps.</summary>
    private static void Block(SimGame sim, StepRecorder recorder, BareWorld bare, SimTally tally)
    {
        recorder.Clear();
        var player = sim.Game.player;
        long update = 0;
        for (var i = 0; i < BlockFrames; i++)
        {
            var inRun = player.playing;
            var own = recorder.OwnTicks;
            var ownBytes = recorder.OwnBytes;
            var pilot = sim.Pilot.Ticks;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            sim.Host.Step();
            var ticks = Stopwatch.GetTimestamp() - start - (recorder.OwnTicks - own);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated - (recorder.OwnBytes - ownBytes);
            pilot = sim.Pilot.Ticks - pilot;
            tally.Frame(i, ticks - pilot, pilot, bytes, inRun && player.playing);
            update += ticks - pilot;
        }

        bare.Replay(recorder.Recording, GameTime.FixedStep);
        tally.Block(update, recorder.StepTicks, bare.StepTicks);
    }

    private static string Figures(SimTally t, int bodies)
    {
        var seconds = t.Frames / (double)FramesPerSecond;
        var frequency = (double)Stopwatch.Frequency;
        var speed = seconds / ((t.UpdateTicks + t.PilotTicks) / frequency);
        var gameSpeed = seconds / (t.UpdateTicks / frequency);
        var limit = seconds / (t.BareTicks / frequency);
        var median = t.UpdateMicroseconds(0.5);
        var p99 = t.UpdateMicroseconds(0.99);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"sim jit={JitMode.Describe()} game_minutes={seconds / 60:0} speed={speed:0}x speed_without_autopilot={gameSpeed:0}x autopilot_share={t.PilotTicks / (double)(t.UpdateTicks + t.PilotTicks):0.000} "
            + $"update_median_us={median:0.0} update_p99_us={p99:0.0} p99_over_median={p99 / median:0.00} "
            + $"limit_speed={limit:0}x limit_ratio={gameSpeed / limit:0.00} limit_ratio_spread={Spread.Of(t.LimitRatios)} limit_ratio_with_autopilot={speed / limit:0.00} "
            + $"bodies={bodies} steps={t.Steps} physics_step_us={t.PhysicsTicks * 1e6 / frequency / t.Steps:0.0} bare_step_us={t.BareTicks * 1e6 / frequency / t.Steps:0.0} "
            + $"step_p99_over_median={t.OurStepMicroseconds(0.99) / t.OurStepMicroseconds(0.5):0.00} bare_step_p99_over_median={t.BareStepMicroseconds(0.99) / t.BareStepMicroseconds(0.5):0.00} "
            + $"physics_ratio={t.PhysicsTicks / (double)t.BareTicks:0.00} physics_ratio_spread={Spread.Of(t.PhysicsRatios)} "
            + $"run_frames={t.RunFrames} run_alloc_bytes={t.RunBytes} all_alloc_bytes_per_frame={t.AllBytes / (double)t.Frames:0.##}");
    }
}
