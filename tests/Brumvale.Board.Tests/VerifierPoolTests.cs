/*
 * Checks how the verifier pool queues, refuses and plays recordings on its workers, and how
 * RunCheck limits a run's length without a pool. The queue test swaps the game for GatedPlayer,
 * whose two events fix the order of steps: one reports that the worker has begun, the other holds
 * it there. The parallel test plays real recordings in isolated copies of the game and compares
 * the results.
 */
using Brumvale.Board.Verify;
using Brumvale.Replay;

namespace Brumvale.Board.Tests;

public sealed class VerifierPoolTests
{
    [Fact]
    public async Task A_full_queue_turns_runs_away_and_the_workers_go_on_after_a_broken_one()
    {
        using var gate = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        using var pool = new VerifierPool(workers: 1, queueLimit: 1, () => new GatedPlayer(started, gate));

        var playing = pool.TryPlay(new byte[] { 1 }, 10)!;
        // The one worker has the first run in hand (out of the queue) before the queue is filled again.
        started.Wait();
        var waiting = pool.TryPlay(new byte[] { 2 }, 10);
        // Run 2 has taken the one place in the queue, so this call gives null instead of a task.
        var turnedAway = pool.TryPlay(new byte[] { 3 }, 10);
        gate.Set();

        Assert.Null(turnedAway);
        Assert.Equal(1f, (await playing).Score);
        // The player's exception comes out of this run's own task; the same single worker must
        // survive it to play run 4.
        await Assert.ThrowsAsync<InvalidOperationException>(() => waiting!);
        Assert.Equal(4f, (await pool.TryPlay(new byte[] { 4 }, 10)!).Score);
    }

    [Fact]
    public async Task Several_copies_of_the_game_play_runs_at_once_and_agree_with_one_alone_without_the_window_library()
    {
        var runs = new[] { DailyRuns.Of(1), DailyRuns.Of(2), DailyRuns.Of(3), DailyRuns.Of(4) };
        using var pool = new VerifierPool(workers: 4, queueLimit: 16, () => new IsolatedGame());

        // The four runs are queued twice, so results i and i + 4 belong to the same recording.
        var played = await Task.WhenAll(Array.ConvertAll([.. runs, .. runs], r => pool.TryPlay(r, 1_000_000)!));

        for (var i = 0; i < runs.Length; i++)
        {
            Assert.Equal(RunVerdict.Scored, played[i].Verdict);
            Assert.Equal(DailyRuns.Read(runs[i]).Score, played[i].Score);
            Assert.Equal(played[i].Fingerprint, played[i + runs.Length].Fingerprint);
        }

        // Four different fingerprints show that the matches above do not come from a constant
        // value.
        Assert.Equal(runs.Length, played.Select(p => Convert.ToHexString(p.Fingerprint)).Distinct().Count());
        Assert.DoesNotContain(System.Runtime.Loader.AssemblyLoadContext.All.SelectMany(c => c.Assemblies), a => a.GetName().Name == "Raylib-cs");
        Assert.DoesNotContain("raylib", File.ReadAllText("/proc/self/maps"), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_run_longer_than_the_board_takes_is_refused_before_it_is_played()
    {
        var run = DailyRuns.Of(1);
        var frames = DailyRuns.Read(run).Frames;

        // The limit is inclusive: a run of exactly the permitted number of frames passes.
        Assert.Equal(RunVerdict.TooLong, RunCheck.Read(run, frames - 1).Verdict);
        Assert.Equal(RunVerdict.Scored, RunCheck.Read(run, frames).Verdict);
    }

    private sealed class GatedPlayer(ManualResetEventSlim started, ManualResetEventSlim gate) : IRunPlayer
    {
        public PlayedRun Play(ReadOnlyMemory<byte> recording, int maxFrames)
        {
            started.Set();
            gate.Wait();
            // The first byte picks the outcome: 2 throws, 1 scores 1 and 4 scores 4.
            return recording.Span[0] == 2 ? throw new InvalidOperationException("a broken run") : new PlayedRun(RunVerdict.Scored, recording.Span[0], []);
        }
    }
}
