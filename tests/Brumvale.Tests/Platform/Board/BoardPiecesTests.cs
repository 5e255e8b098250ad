using Brumvale.Engine.Storage;
using Brumvale.Platform.Board;
using Brumvale.Platform.Stored;
using Brumvale.Recording;

namespace Brumvale.Tests.Platform.Board;

public sealed class BoardPiecesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brumvale-board-pieces", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("https://board.example", "https://board.example/")]
    [InlineData("https://board.example/brumvale/", "https://board.example/brumvale/")]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("http://localhost:5080/", "http://localhost:5080/")]
    [InlineData("http://[::1]:5080", "http://[::1]:5080/")]
    [InlineData(" http://127.0.0.7:5080 ", "http://127.0.0.7:5080/")]
    [InlineData("http://board.example", null)]
    [InlineData("http://10.0.0.2:5080", null)]
    [InlineData("ftp://127.0.0.1/", null)]
    [InlineData("https://name:secret@board.example/", null)]
    [InlineData("https://board.example/?key=1", null)]
    [InlineData("board.example", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_https_or_a_board_on_this_machine_is_sent_the_key(string? given, string? used)
        => Assert.Equal(used, BoardAddress.Of(given)?.ToString());

    [Fact]
    public void Each_wait_is_twice_the_last_up_to_the_ceiling_and_starts_over_once_reached()
    {
        var waits = new Backoff(TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(20));

        var seen = Enumerable.Range(0, 6).Select(_ => waits.Next().TotalSeconds).ToArray();
        waits.Reset();

        Assert.Equal([2, 4, 8, 16, 20, 20], seen);
        Assert.Equal(2, waits.Next().TotalSeconds);
    }

    [Fact]
    public void Queued_runs_come_back_oldest_first_with_their_names_and_a_stranger_file_is_never_sent()
    {
        var queue = new QueuedRuns(_folder);
        var later = queue.Add([3, 4], "SECOND", 2_000);
        var first = queue.Add([1, 2], "FIRST", 1_000);
        File.WriteAllBytes(Path.Combine(_folder, "not-ours" + QueuedRuns.Extension), [9, 9, 9]);

        var waiting = queue.Waiting();

        Assert.Equal([first, later], waiting.Where(p => QueuedRuns.Read(p) is not null));
        var (name, recording) = QueuedRuns.Read(first)!.Value;
        Assert.Equal("FIRST", name);
        Assert.Equal([1, 2], recording);
        Assert.Null(QueuedRuns.Read(Path.Combine(_folder, "not-ours" + QueuedRuns.Extension)));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void The_player_key_is_made_once_from_the_secure_source_and_left_out_of_recordings()
    {
        var prefs = new PreferenceStore();
        prefs.SetString(StoredSettings.BoardPlayerKey.Name, "not a key");
        prefs.SetInt(StoredSettings.GhostOn.Name, 0);

        var key = PlayerKey.Of(prefs);
        var again = PlayerKey.Of(prefs);
        var other = PlayerKey.Of(new PreferenceStore());
        var recorded = PreferenceStore.FromBytes(LaunchState.PrefsOf(prefs), out _)!;

        Assert.True(PlayerKey.IsWellMade(key));
        Assert.Equal(key, again);
        Assert.NotEqual(key, other);
        Assert.False(recorded.HasKey(StoredSettings.BoardPlayerKey.Name));
        Assert.Equal(0, recorded.GetInt(StoredSettings.GhostOn.Name, 1));
        Assert.Equal(key, prefs.GetString(StoredSettings.BoardPlayerKey.Name));
    }

    [Theory]
    [InlineData("the score does not match the run", "THE SCORE DOES NOT MATCH THE RUN")]
    [InlineData("update\nthe game", "UPDATE THE GAME")]
    [InlineData("", "REFUSED BY THE WORLD BOARD")]
    [InlineData("a reason far too long to sit on one line of the game-over screen", "A REASON FAR TOO LONG TO SIT ON ONE LINE OF T...")]
    public void The_boards_reason_is_one_line_the_screen_can_show(string reason, string shown)
        => Assert.Equal(shown, BoardLine.Refused(reason));
}
