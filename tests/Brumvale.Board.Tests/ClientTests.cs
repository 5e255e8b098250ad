using Brumvale.Engine.Storage;
using Brumvale.Platform.Board;
using Brumvale.Platform.Stored;
using Brumvale.Replay;
using Microsoft.Extensions.Time.Testing;

namespace Brumvale.Board.Tests;

/// <summary>The game and a real board together: a finished daily run is queued on disk, sent in the background, and told on the game-over screen.</summary>
public sealed class ClientTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brumvale-client-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_daily_run_is_queued_sent_and_shown_and_the_worlds_best_comes_back_as_the_ghost(string store)
    {
        using var board = new BoardHost(store);
        var time = new FakeTimeProvider(DailyRuns.Christmas);
        var prefs = Prefs();
        prefs.SetString(StoredSettings.BoardName.Name, "wing");
        using var launch = Launch(board, prefs, time);

        launch.PlayUntilTheDailyRunEnds();
        Assert.Single(Directory.GetFiles(Path.Combine(_folder, QueuedRuns.FolderName)));
        launch.WaitFor(BoardLine.Sent);
        Assert.True(SpinWait.SpinUntil(() => launch.World.Sender.Best is not null, TimeSpan.FromSeconds(30)));

        launch.Run.Frame(launch.Pacer);
        Assert.Equal(BoardLine.Sent, launch.Line.Text);
        Assert.Contains(launch.Run.LogLines.Lines, l => l.Message.Contains("Sent the daily run to the world board, place 1", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(Path.Combine(_folder, QueuedRuns.FolderName)));
        var shown = (await board.Get("/v1/board?day=2026-12-25")).Json.GetProperty("runs")[0];
        Assert.Equal("WING", shown.GetProperty("name").GetString());
        Assert.Equal((int)launch.Run.Game.scoreController.score, shown.GetProperty("score").GetInt32());

        // With the switch on, the next daily run of the day races the world's best; the key never left with a run.
        prefs.SetInt(StoredSettings.WorldGhostOn.Name, 1);
        Assert.Same(launch.World.Sender.Best!.Ghost, launch.Ghosts.GhostFor(RunKind.Daily, DailyRuns.ChristmasDay));
        Assert.Null(launch.Ghosts.GhostFor(RunKind.Normal, 0));
        var key = prefs.GetString(StoredSettings.BoardPlayerKey.Name);
        Assert.True(PlayerKey.IsWellMade(key));
        var sent = (await board.Get("/v1/best?day=2026-12-25")).Body;
        Assert.False(PreferenceStore.FromBytes(DailyRuns.Read(sent).Prefs, out _)!.HasKey(StoredSettings.BoardPlayerKey.Name));
        Assert.DoesNotContain(launch.Run.LogLines.Lines, l => l.Message.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_run_that_cannot_be_sent_waits_on_disk_and_goes_out_at_the_next_start_after_backing_off()
    {
        using var board = new BoardHost(Stores.Sqlite);
        var time = new FakeTimeProvider(DailyRuns.Christmas);
        var prefs = Prefs();
        var cut = new Switch(board.Server.CreateHandler()) { Down = true };
        using (var first = Launch(board, prefs, time, cut))
        {
            first.PlayUntilTheDailyRunEnds();
            first.WaitFor(BoardLine.Queued);
            Assert.Equal(BoardSender.FirstWait * 2, first.World.Sender.Waits.Current);

            // Two seconds on (and the jitter): the next try, still no connection, and a longer wait.
            time.Advance(BoardSender.FirstWait + TimeSpan.FromSeconds(1));
            Assert.True(SpinWait.SpinUntil(() => first.World.Sender.Waits.Current == BoardSender.FirstWait * 4, TimeSpan.FromSeconds(30)));
        }

        // The game was closed with the run unsent: it is still on disk, and the next start sends it.
        Assert.Single(Directory.GetFiles(Path.Combine(_folder, QueuedRuns.FolderName)));
        using var next = Launch(board, prefs, time, new Switch(board.Server.CreateHandler()));
        next.WaitFor(BoardLine.Sent);
        Assert.Empty(Directory.GetFiles(Path.Combine(_folder, QueuedRuns.FolderName)));
        Assert.Equal(1, await board.Count("runs"));
    }

    [Fact]
    public async Task A_run_the_board_refuses_says_why_and_is_not_sent_again()
    {
        using var board = new BoardHost(Stores.Sqlite);
        board.Clock.SetUtcNow(DailyRuns.Christmas.AddDays(2));
        var prefs = Prefs();
        using var launch = Launch(board, prefs, new FakeTimeProvider(DailyRuns.Christmas));

        launch.PlayUntilTheDailyRunEnds();
        launch.WaitFor("NOT TODAY'S DAILY RUN");

        Assert.Empty(Directory.GetFiles(Path.Combine(_folder, QueuedRuns.FolderName)));
        Assert.Equal(0, await board.Count("runs"));
    }

    private BoardLaunch Launch(BoardHost board, PreferenceStore prefs, TimeProvider time, HttpMessageHandler? handler = null)
        => BoardLaunch.Start(_folder, prefs, time, handler ?? board.Server.CreateHandler());

    private static PreferenceStore Prefs() => BoardLaunch.Prefs();
}
