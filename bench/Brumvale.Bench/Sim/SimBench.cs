using System.Diagnostics;
using System.Globalization;
using System.Text;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Timing;

namespace Brumvale.Bench.Sim;

/// <summary>
/// The real scene, headless, with the autopilot playing seeded runs back to back as fast as the machine
/// allows. Blocks of ten game seconds alternate with the bare Aether world replaying the very steps the block
/// made: the game's update (the autopilot timed apart), our physics step and the bare one are all measured
/// on the same stretch of play. With --compare, games whose physics lacks one tuning play in turns with the
/// shipped one (a game of each, warmed up and measured, round after round), and the last line sets their
/// figures side by side.
/// </summary>
internal static class SimBench
{
    private const int FramesPerSecond = HeadlessHost.FramesPerSecond;
    private const int BlockFrames = 10 * FramesPerSecond;
    private const int WarmUpMinutes = 20;

    // The warm-up's first minutes, where a fresh game still grows its lists, are told apart from the rest.
    private const int FirstMinutes = 2;

    public static int Run(BenchArgs args)
    {
        var minutes = args.Int("minutes", 10);
        var runs = args.Int("runs", 50);
        var setups = SimSide.Setups(args.Text("compare"));
        var rounds = Math.Max(1, args.Int("rounds", setups.Count == 1 ? 1 : 5));

        // A game of its own plays first for two seconds or more, so that tiered compilation has settled
        // before the measured games are even built.
        var scratch = new SimSide(SimSide.Shipped, PhysicsTuning.Shipped, seed: 2);
        WarmUp.Run(1, () => Block(scratch, new SimTally(BlockFrames, BlockFrames)));

        var blocks = Math.Max(1, minutes * 6 / rounds);
        var first = Tallies(setups.Count, FirstMinutes * 6 * rounds);
        var rest = Tallies(setups.Count, (WarmUpMinutes - FirstMinutes) * 6 * rounds);
        var tallies = Tallies(setups.Count, blocks * rounds);
        var bodies = 0;
        for (var round = 0; round < rounds; round++)
        {
            for (var k = 0; k < setups.Count; k++)
            {
                var i = (round + k) % setups.Count;
                var side = new SimSide(setups[i].Name, setups[i].Physics, seed: 1);

                // Long enough for pools, physics trees and buffers to have grown; counted in game time, so every
                // game measures the same stretch of play. What its runs allocate meanwhile is what a session pays.
                Play(side, first[i], FirstMinutes * 6);
                Play(side, rest[i], (WarmUpMinutes - FirstMinutes) * 6);
                Play(side, tallies[i], blocks);
                bodies = side.Bare.BodyCount;
            }
        }

        if (setups.Count == 1)
        {
            Console.WriteLine(AutopilotOutcomes.Of(runs, PhysicsTuning.Shipped));
            Console.WriteLine(Figures(tallies[0], bodies));
            return 0;
        }

        var compare = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"compare rounds={rounds} game_minutes_each={blocks * rounds / 6.0:0.#}"));
        for (var i = 0; i < setups.Count; i++)
        {
            var (name, t) = (setups[i].Name, tallies[i]);
            var outcomes = AutopilotOutcomes.Of(runs, setups[i].Physics);
            var (early, late) = (first[i].RunBytes / rounds, rest[i].RunBytes / rounds);
            Console.WriteLine($"side={name} {outcomes}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"side={name} {Figures(t, bodies)} game_run_alloc_bytes_minutes_0_{FirstMinutes}={early} game_run_alloc_bytes_minutes_{FirstMinutes}_{WarmUpMinutes}={late}"));
            compare.Append(CultureInfo.InvariantCulture, $" {name}:outcomes={outcomes[(outcomes.LastIndexOf('=') + 1)..]}");
            compare.Append(CultureInfo.InvariantCulture, $",run_alloc_bytes_minutes_0_{FirstMinutes}={early},minutes_{FirstMinutes}_{WarmUpMinutes}={late},after={t.RunBytes}");
            compare.Append(CultureInfo.InvariantCulture, $",p99_over_median={t.UpdateMicroseconds(0.99) / t.UpdateMicroseconds(0.5):0.00}");
            compare.Append(CultureInfo.InvariantCulture, $",step_p99_over_median={t.OurStepMicroseconds(0.99) / t.OurStepMicroseconds(0.5):0.00}");
            compare.Append(CultureInfo.InvariantCulture, $",physics_step_us={t.PhysicsTicks * 1e6 / Stopwatch.Frequency / t.Steps:0.00},physics_ratio={t.PhysicsTicks / (double)t.BareTicks:0.00}");
        }

        Console.WriteLine(compare);
        return 0;
    }

    private static SimTally[] Tallies(int count, int blocks)
    {
        var tallies = new SimTally[count];
        for (var i = 0; i < count; i++)
        {
            tallies[i] = new SimTally(blocks * BlockFrames, blocks * BlockFrames);
        }

        return tallies;
    }

    private static void Play(SimSide side, SimTally tally, int blocks)
    {
        for (var block = 0; block < blocks; block++)
        {
            Block(side, tally);
        }
    }

    /// <summary>Ten game seconds, frame by frame, then the bare world replays their steps.</summary>
    private static void Block(SimSide side, SimTally tally)
    {
        var (sim, recorder) = (side.Game, side.Recorder);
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

        side.Bare.Replay(recorder.Recording, GameTime.FixedStep);
        tally.Block(update, recorder.StepTicks, side.Bare.StepTicks);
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
