/*
 * Runs whole launches of the game against a board host, with a fake clock and a Switch that can
 * hold or cut the connection. The first test seeds the board, then follows the DAILY screen from
 * asking, through a lost connection, to the ranked names. The second finishes a run offline and
 * starts another launch on the same folder, settings and clock, so the run left on disk is what
 * gets sent.
 */
using Brumvale.Platform.Board;
using Brumvale.Platform.Stored;
using Brumvale.UI.Screens;
using Microsoft.Extensions.Time.Testing;

namespace Brumvale.Board.Tests;

/// <summary>The DAILY screen fed by a real board, and a launch played offline that sends nothing.</summary>
public sealed class WorldOnTheDailyScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name keeps one case's queued
    /// runs out of another's.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brumvale-world-screen-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_screen_asks_the_board_shows_when_it_cannot_be_reached_and_then_the_worlds_ten_and_your_place(string store)
    {
        using var board = new BoardHost(store);
        var prefs = BoardLaunch.Prefs();
        // The launch plays under the key that sends WING below, so the place on the screen must be
        // WING's.
        prefs.SetString(StoredSettings.BoardPlayerKey.Name, BoardHost.Key(1));
        var sent = new[] { ("WING", 1), ("KESTREL", 2), ("OWL", 3) };
        var scores = new Dictionary<string, int>();
        foreach (var (name, player) in sent)
        {
            // Expected scores come from the board's own replies, which ties the screen to what the
            // board stored.
            scores[name] = (await board.Send(DailyRuns.Of(player), BoardHost.Key(player), name)).Json.GetProperty("score").GetInt32();
        }

        var ranked = scores.OrderByDescending(s => s.Value).Select(s => s.Key).ToArray();
        // Held from the start, so the asking text can be seen before an answer arrives.
        var connection = new Switch(board.Server.CreateHandler()) { Held = true };
        using var launch = BoardLaunch.Start(_folder, prefs, new FakeTimeProvider(DailyRuns.Christmas), connection, autopilot: false);
        var screens = ScreenController.instance!;
        var screen = screens.dailyScreen!;
        launch.Frames(5);
        screens.ShowDaily();

        // Nothing has come back yet; then the connection goes.
        launch.Frames(70);
        Assert.Equal(WorldStandingFeed.Asking, screen.worldStatus!.Text);
        // The connection goes down before the held request is let go, so that request fails
        // instead of being answered.
        connection.Down = true;
        connection.LetGo();
        launch.FramesUntil(() => screen.worldStatus.Text == WorldStandingFeed.CannotReach, "the screen said " + screen.worldStatus.Text);
        Assert.Equal(string.Empty, screen.worldNames!.Text);

        // Back again: the screen, still open, asks again by itself a while later.
        connection.Down = false;
        launch.FramesUntil(() => screen.worldNames.Text.Length > 0, "the screen showed no names");
        Assert.Equal(string.Empty, screen.worldStatus.Text);
        Assert.Equal(string.Join('\n', ranked), screen.worldNames.Text);
        // Scores are joined in the order of the names, so line n of one column belongs to line n
        // of the other.
        Assert.Equal(string.Join('\n', ranked.Select(n => scores[n])), screen.worldScores!.Text);
        Assert.Equal("1.\n2.\n3.", screen.worldRanks!.Text);
        // With WING second, IndexOf gives 1 and the line reads "YOUR PLACE 2 OF 3".
        Assert.Equal($"YOUR PLACE {Array.IndexOf(ranked, "WING") + 1} OF 3", screen.worldPlace!.Text);
    }

    [Fact]
    public async Task Played_offline_a_daily_run_waits_on_disk_nothing_is_asked_of_the_board_and_a_later_launch_sends_it()
    {
        using var board = new BoardHost(Stores.Sqlite);
        var time = new FakeTimeProvider(DailyRuns.Christmas);
        var prefs = BoardLaunch.Prefs();
        var queue = Path.Combine(_folder, QueuedRuns.FolderName);
        // The connection itself works, and counts what is asked of it; any request made despite
        // offline mode would show.
        var offline = new Switch(board.Server.CreateHandler());
        // The first launch is disposed at the end of this block, before the second opens the same
        // folder.
        using (var first = BoardLaunch.Start(_folder, prefs, time, offline, offline: true))
        {
            first.PlayUntilTheDailyRunEnds();
            first.WaitFor(BoardLine.QueuedOffline);
            first.Frames(1);
            Assert.Equal(BoardLine.QueuedOffline, first.Line.Text);
            Assert.Single(Directory.GetFiles(queue));
            Assert.Contains(first.Run.LogLines.Lines, l => l.Message.StartsWith("Playing offline: the daily run waits in", StringComparison.Ordinal));

            // The DAILY screen says why the world's board is not there.
            ScreenController.instance!.gameOverScreen!.OpenDaily();
            first.Frames(3);
            Assert.Equal(ScreenState.Daily, ScreenController.instance.currentState);
            Assert.Equal("PLAYING OFFLINE", ScreenController.instance.dailyScreen!.worldStatus!.Text);

            // A while on, nothing has gone out still.
            time.Advance(BoardSender.LongestWait);
            first.Frames(60);
        }

        Assert.Equal(0, offline.Asked);
        Assert.Equal(0, await board.Count("runs"));
        Assert.Single(Directory.GetFiles(queue));

        // No run is played in this launch: what it sends can only be the file the first one left.
        using var online = BoardLaunch.Start(_folder, prefs, time, board.Server.CreateHandler());
        online.WaitFor(BoardLine.Sent);
        // The file is gone once the run is sent, so the run does not stay queued for another
        // launch.
        Assert.Empty(Directory.GetFiles(queue));
        Assert.Equal(1, await board.Count("runs"));
    }
}
