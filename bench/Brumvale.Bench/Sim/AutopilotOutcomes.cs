using System.Globalization;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Physics;

namespace Brumvale.Bench.Sim;

/// <summary>
/// Seeded runs from the menu to the first crash: how long the autopilot lives and how far it gets, and a
/// fingerprint of every run (the craft's height every frame, the frames lived, the score, the continues
/// taken), which stays the same exactly while the game's behaviour does.
/// </summary>
internal static class AutopilotOutcomes
{
    private const int FramesPerSecond = HeadlessHost.FramesPerSecond;
    private static readonly float[] Brackets = [5000, 10000, 20000, 35000, 50000, 75000, 100000, 150000, 200000];

    /// <summary>The runs in worlds set up so; each run's line (seed, frames lived, score, continues, heights) goes to <paramref name="perRun"/>.</summary>
    public static string Of(int runs, PhysicsTuning physics, Action<string>? perRun = null)
    {
        var survival = new double[runs];
        var best = 0;
        var fingerprint = 14695981039346656037UL;
        for (var seed = 1; seed <= runs; seed++)
        {
            var sim = new SimGame(seed, physics: physics);
            var (host, game) = (sim.Host, sim.Game);
            var heights = 14695981039346656037UL;
            var started = -1.0;
            var startFrame = 0L;
            for (var frame = 0; frame < 15 * 60 * FramesPerSecond; frame++)
            {
                host.Step();
                var height = BitConverter.SingleToUInt32Bits(game.player.Transform.Position.Y);
                fingerprint = Mix(fingerprint, height);
                heights = Mix(heights, height);
                if (started < 0 && game.player.playing)
                {
                    started = host.Seconds;
                    startFrame = host.Frames;
                }

                if (started >= 0 && game.player.isDead)
                {
                    break;
                }
            }

            var lived = host.Frames - startFrame;
            survival[seed - 1] = host.Seconds - started;
            best = Math.Max(best, Bracket(game.scoreController.score));
            fingerprint = Mix(Mix(Mix(fingerprint, (ulong)lived), BitConverter.SingleToUInt32Bits(game.scoreController.score)), (ulong)game.continueCount);
            perRun?.Invoke(string.Create(
                CultureInfo.InvariantCulture,
                $"run seed={seed} frames={lived} score={game.scoreController.score:R} continues={game.continueCount} heights={heights:x16}"));
        }

        Array.Sort(survival);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"autopilot runs={runs} survival_median_s={survival[runs / 2]:0.0} survival_best_s={survival[^1]:0.0} highest_bracket={best} outcomes={fingerprint:x16}");
    }

    private static ulong Mix(ulong hash, ulong value) => (hash ^ value) * 1099511628211UL;

    /// <summary>How many score brackets a score has passed (0 below 5000, 9 from 200000 on).</summary>
    private static int Bracket(float score)
    {
        var passed = 0;
        foreach (var t in Brackets)
        {
            passed += score >= t ? 1 : 0;
        }

        return passed;
    }
}
