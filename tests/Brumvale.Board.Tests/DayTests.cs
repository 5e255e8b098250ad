using System.Net;

namespace Brumvale.Board.Tests;

/// <summary>The board's day is its own UTC day, with a short grace after midnight; one best per player per day.</summary>
public sealed class DayTests
{
    public static TheoryData<string, string, int, HttpStatusCode> Moments
    {
        get
        {
            var data = new TheoryData<string, string, int, HttpStatusCode>();
            foreach (var store in Stores.Names)
            {
                data.Add(store, "today", 0, HttpStatusCode.OK);
                data.Add(store, "yesterday, in the grace", -1, HttpStatusCode.OK);
                data.Add(store, "yesterday, after the grace", -1, HttpStatusCode.UnprocessableEntity);
                data.Add(store, "tomorrow", 1, HttpStatusCode.UnprocessableEntity);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public async Task A_run_is_taken_on_its_own_day_and_just_after(string store, string when, int runDay, HttpStatusCode expected)
    {
        using var board = new BoardHost(store, ("GraceMinutes", "15"));
        var midnight = new DateTimeOffset(2026, 12, 26, 0, 0, 0, TimeSpan.Zero);
        board.Clock.SetUtcNow(when switch
        {
            "yesterday, in the grace" => midnight.AddMinutes(14),
            "yesterday, after the grace" => midnight.AddMinutes(16),
            _ => midnight.AddHours(9),
        });
        var today = DateOnly.FromDateTime(midnight.UtcDateTime).DayNumber;

        var sent = await board.Send(DailyRuns.Of(1, today + runDay), BoardHost.Key(1));

        Assert.Equal(expected, sent.Status);
        Assert.Equal(expected == HttpStatusCode.OK ? 1 : 0, await board.Count("runs"));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Each_player_keeps_one_best_a_day_and_the_board_ranks_the_bests(string store)
    {
        using var board = new BoardHost(store);
        var runs = new[] { DailyRuns.Of(1), DailyRuns.Of(2), DailyRuns.Of(3) };
        var scores = Array.ConvertAll(runs, r => (int)DailyRuns.Read(r).Score);
        var order = Enumerable.Range(0, 3).OrderBy(i => scores[i]).ToArray();
        Assert.True(scores[order[0]] < scores[order[2]], "the autopilot's runs should not all score the same");

        // Player 1 sends the middle run, then the worst (taken, not its best), then the best; player 2 the middle one later.
        var middle = await board.Send(runs[order[1]], BoardHost.Key(1), "ONE");
        var worse = await board.Send(runs[order[0]], BoardHost.Key(1), "ONE");
        var better = await board.Send(runs[order[2]], BoardHost.Key(1), "ONE");
        board.Clock.Advance(TimeSpan.FromMinutes(1));
        var second = await board.Send(DailyRuns.Of(4), BoardHost.Key(2), "TWO");

        Assert.True(middle.Json.GetProperty("best").GetBoolean());
        Assert.False(worse.Json.GetProperty("best").GetBoolean());
        Assert.True(better.Json.GetProperty("best").GetBoolean());
        Assert.Equal(HttpStatusCode.OK, second.Status);
        Assert.Equal(4, await board.Count("runs"));
        Assert.Equal(2, await board.Count("bests"));

        var shown = (await board.Get("/v1/board?day=2026-12-25&top=10", BoardHost.Key(2))).Json;
        var rows = shown.GetProperty("runs");
        Assert.Equal(2, rows.GetArrayLength());
        Assert.True(rows[0].GetProperty("score").GetInt32() >= rows[1].GetProperty("score").GetInt32());
        Assert.Contains(rows.EnumerateArray(), r => r.GetProperty("name").GetString() == "ONE" && r.GetProperty("score").GetInt32() == scores[order[2]]);
        var you = shown.GetProperty("you");
        Assert.Equal("TWO", you.GetProperty("name").GetString());
        Assert.Equal(rows[0].GetProperty("name").GetString() == "TWO" ? 1 : 2, you.GetProperty("place").GetInt32());

        // The day's players are counted whatever the top asked for: two players, however many runs each sent.
        Assert.Equal(2, shown.GetProperty("players").GetInt32());
        var first = (await board.Get("/v1/board?day=2026-12-25&top=1")).Json;
        Assert.Equal((1, 2), (first.GetProperty("runs").GetArrayLength(), first.GetProperty("players").GetInt32()));

        var best = await board.Get("/v1/best");
        Assert.Equal(rows[0].GetProperty("name").GetString() == "ONE" ? runs[order[2]] : DailyRuns.Of(4), best.Body);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_day_with_no_runs_has_an_empty_board_no_players_and_no_best_whatever_the_next_day_holds(string store)
    {
        using var board = new BoardHost(store);
        Assert.Equal(HttpStatusCode.OK, (await board.Send(DailyRuns.Of(1), BoardHost.Key(1))).Status);

        var shown = await board.Get("/v1/board?day=2026-12-24", BoardHost.Key(1));
        var best = await board.Get("/v1/best?day=2026-12-24");

        Assert.Equal(0, shown.Json.GetProperty("runs").GetArrayLength());
        Assert.Equal(System.Text.Json.JsonValueKind.Null, shown.Json.GetProperty("you").ValueKind);
        Assert.Equal(0, shown.Json.GetProperty("players").GetInt32());
        Assert.Equal((HttpStatusCode.NotFound, "no run on the board that day"), (best.Status, best.Error));
    }
}
