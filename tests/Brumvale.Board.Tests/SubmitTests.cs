/*
 * Sends one recorded daily run to a real board host and follows it through the reply, the ranked
 * list and the stored best run, on each configured store.
 */
using System.Net;

namespace Brumvale.Board.Tests;

public sealed class SubmitTests
{
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_real_daily_run_is_played_again_scored_and_shown(string store)
    {
        using var board = new BoardHost(store);
        var run = DailyRuns.Of(1);
        // The score is read from the recording, so the test needs no fixed number.
        var claimed = DailyRuns.Read(run).Score;

        var sent = await board.Send(run, BoardHost.Key(1), "ace");

        Assert.Equal(HttpStatusCode.OK, sent.Status);
        Assert.Equal("2026-12-25", sent.Json.GetProperty("day").GetString());
        Assert.Equal((int)claimed, sent.Json.GetProperty("score").GetInt32());
        Assert.Equal(1, sent.Json.GetProperty("place").GetInt32());
        var shown = await board.Get("/v1/board", BoardHost.Key(1));
        // Sent as "ace", the name comes back in capitals.
        Assert.Equal("ACE", shown.Json.GetProperty("runs")[0].GetProperty("name").GetString());
        Assert.Equal(1, shown.Json.GetProperty("you").GetProperty("place").GetInt32());
        var best = await board.Get("/v1/best?day=2026-12-25");
        // The best run is served as the same bytes that were sent.
        Assert.Equal(run, best.Body);
    }
}
