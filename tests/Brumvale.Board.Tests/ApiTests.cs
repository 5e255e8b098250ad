using System.Net;
using System.Text;
using Brumvale.Board.Store;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;

namespace Brumvale.Board.Tests;

/// <summary>Every answer is one JSON line with its status; a fault never shows its stack; nothing secret is logged or kept.</summary>
public sealed class ApiTests
{
    [Theory]
    [InlineData("/v1/board?day=yesterday", HttpStatusCode.BadRequest, "the day must be a date such as 2026-12-25")]
    [InlineData("/v1/board?day=2026-12-25&day=2026-12-24", HttpStatusCode.BadRequest, "the day must be a date such as 2026-12-25")]
    [InlineData("/v1/board?top=0", HttpStatusCode.BadRequest, "top must be a whole number from 1 to 100")]
    [InlineData("/v1/board?top=101", HttpStatusCode.BadRequest, "top must be a whole number from 1 to 100")]
    [InlineData("/v1/board?top=-1", HttpStatusCode.BadRequest, "top must be a whole number from 1 to 100")]
    [InlineData("/v1/best?day=2026-13-01", HttpStatusCode.BadRequest, "the day must be a date such as 2026-12-25")]
    [InlineData("/v1/nothing", HttpStatusCode.NotFound, "there is nothing here")]
    [InlineData("/v2/board", HttpStatusCode.NotFound, "there is nothing here")]
    public async Task A_bad_request_is_answered_in_one_json_line(string path, HttpStatusCode status, string reason)
    {
        using var board = new BoardHost(Stores.Sqlite);

        var reply = await board.Get(path);

        Assert.Equal((status, reason), (reply.Status, reply.Error));
        Assert.Equal("application/json", reply.ContentType);
        Assert.DoesNotContain((byte)'\n', reply.Body);
    }

    [Fact]
    public async Task A_fault_inside_the_board_is_one_line_without_its_stack()
    {
        using var board = new BoardHost(Stores.Sqlite);
        using var broken = board.WithWebHostBuilder(b => b.ConfigureTestServices(s => s.AddSingleton<IRunStore>(new BrokenStore())));
        using var client = broken.CreateClient();

        using var response = await client.GetAsync("/v1/board");
        var body = await response.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
        Assert.Equal("{\"error\":\"the board could not do that\"}", body);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_player_key_is_never_logged_nor_stored_and_the_schema_is_made_once(string store)
    {
        using var board = new BoardHost(store);
        var key = BoardHost.Key(7);
        Assert.Equal(HttpStatusCode.OK, (await board.Send(DailyRuns.Of(1), key)).Status);
        Assert.Equal(HttpStatusCode.OK, (await board.Get("/v1/board", key)).Status);

        var stored = await board.StoredBytes("SELECT * FROM runs");
        var best = await board.StoredBytes("SELECT day, player, name, score, sent_at FROM bests");
        var keyBytes = Convert.FromHexString(key);
        Assert.False(stored.AsSpan().IndexOf(keyBytes) >= 0 || best.AsSpan().IndexOf(keyBytes) >= 0);
        Assert.False(stored.AsSpan().IndexOf(Encoding.UTF8.GetBytes(key)) >= 0);
        Assert.NotEmpty(board.LogLines);
        Assert.DoesNotContain(board.LogLines, line => line.Contains(key, StringComparison.OrdinalIgnoreCase) || line.Contains(BoardHost.PepperText, StringComparison.Ordinal));

        // A second start finds the tables made and changes nothing.
        await board.Services.GetRequiredService<IRunStore>().MigrateAsync(CancellationToken.None);
        Assert.Equal(1, await board.Count("schema_version"));
        Assert.Equal(1, await board.Count("runs"));
    }

    private sealed class BrokenStore : IRunStore
    {
        public Task MigrateAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task<SavedRun?> SaveAsync(AcceptedRun run, CancellationToken cancel) => throw new InvalidOperationException("the disk is on fire");

        public Task<IReadOnlyList<BoardRow>> TopAsync(int day, int count, CancellationToken cancel) => throw new InvalidOperationException("the disk is on fire");

        public Task<int> PlayersAsync(int day, CancellationToken cancel) => throw new InvalidOperationException("the disk is on fire");

        public Task<BoardRow?> PlaceOfAsync(int day, byte[] player, CancellationToken cancel) => throw new InvalidOperationException("the disk is on fire");

        public Task<byte[]?> BestRecordingAsync(int day, CancellationToken cancel) => throw new InvalidOperationException("the disk is on fire");
    }
}
