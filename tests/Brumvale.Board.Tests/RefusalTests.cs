using System.Net;
using Brumvale.Engine.Storage;
using Brumvale.Platform.Stored;
using Brumvale.Recording;

namespace Brumvale.Board.Tests;

/// <summary>Every way a run can be wrong gets its own refusal, and the database keeps exactly the runs it took.</summary>
public sealed class RefusalTests
{
    public static TheoryData<string, string> Forgeries
        => Stores.With("score", "bit", "version", "other day", "day in the header", "kind", "key inside", "cut short");

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_forged_or_damaged_recording_is_refused_and_nothing_is_kept(string store, string forgery)
    {
        using var board = new BoardHost(store);
        var run = DailyRuns.Of(1);
        var (body, status, reason) = forgery switch
        {
            "score" => (DailyRuns.Rewritten(run, score: DailyRuns.Read(run).Score + 100), HttpStatusCode.UnprocessableEntity, "the score does not match the run"),
            "bit" => (Flipped(run, run.Length / 2), HttpStatusCode.BadRequest, "the recording is damaged"),
            "version" => (DailyRuns.Rewritten(run, version: "0.0.1"), HttpStatusCode.UnprocessableEntity, "update the game"),
            "other day" => (DailyRuns.Of(1, DailyRuns.ChristmasDay - 2), HttpStatusCode.UnprocessableEntity, "not today's daily run"),
            "day in the header" => (DailyRuns.Rewritten(DailyRuns.Of(1, DailyRuns.ChristmasDay - 2), day: DailyRuns.ChristmasDay), HttpStatusCode.UnprocessableEntity, "the recording does not end a daily run"),
            "kind" => (DailyRuns.Rewritten(run, kind: RunKind.Normal), HttpStatusCode.UnprocessableEntity, "only daily runs go on the board"),
            "key inside" => (DailyRuns.Rewritten(run, prefs: WithKey(DailyRuns.Read(run).Prefs)), HttpStatusCode.UnprocessableEntity, "the recording holds a player key"),
            _ => (run[..(run.Length - 9)], HttpStatusCode.BadRequest, "the recording is damaged"),
        };

        var sent = await board.Send(body, BoardHost.Key(1));

        Assert.Equal((status, reason), (sent.Status, sent.Error));
        Assert.Equal(0, await board.Count("runs"));
        Assert.Equal(0, await board.Count("bests"));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_run_sent_again_is_refused_under_any_key_and_inside_another_file(string store)
    {
        using var board = new BoardHost(store);
        var run = DailyRuns.Of(2);

        Assert.Equal(HttpStatusCode.OK, (await board.Send(run, BoardHost.Key(1))).Status);
        var again = await board.Send(run, BoardHost.Key(1));
        var stolen = await board.Send(run, BoardHost.Key(2), "THIEF");
        var repacked = await board.Send(DailyRuns.Rewritten(run, ghost: new GhostTrack(1)), BoardHost.Key(3), "THIEF");

        foreach (var refused in new[] { again, stolen, repacked })
        {
            Assert.Equal((HttpStatusCode.Conflict, "this run is already on the board"), (refused.Status, refused.Error));
        }

        Assert.Equal(1, await board.Count("runs"));
        var shown = await board.Get("/v1/board");
        Assert.Equal("ACE", shown.Json.GetProperty("runs")[0].GetProperty("name").GetString());
        Assert.Equal(1, shown.Json.GetProperty("runs").GetArrayLength());
    }

    public static TheoryData<string, string?> HostileNames
        => Stores.With<string?>(null, string.Empty, "   ", "NINELONGS", "A\nB", "A\u0000B", "\u202EACE", "AB\u200FC", "\uD83D\uDE00", "\uD800A", "'; DROP TABLE runs;--");

    [Theory]
    [MemberData(nameof(HostileNames))]
    public async Task A_name_outside_the_name_rule_is_refused(string store, string? name)
    {
        using var board = new BoardHost(store);

        var sent = await board.Send(DailyRuns.Of(1), BoardHost.Key(1), name);

        Assert.Equal((HttpStatusCode.BadRequest, "the name must be 1 to 8 characters"), (sent.Status, sent.Error));
        Assert.Equal(0, await board.Count("runs"));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_name_of_quotes_and_dashes_is_kept_as_text_and_shown_as_typed(string store)
    {
        using var board = new BoardHost(store);

        var sent = await board.Send(DailyRuns.Of(1), BoardHost.Key(1), " 'or--1; ");

        Assert.Equal(HttpStatusCode.OK, sent.Status);
        Assert.Equal("'OR--1;", (await board.Get("/v1/board")).Json.GetProperty("runs")[0].GetProperty("name").GetString());
        Assert.Equal(1, await board.Count("runs"));
    }

    public static TheoryData<string, string?> BadKeys
        => Stores.With<string?>(null, "abc", BoardHost.Key(1)[..63], BoardHost.Key(1) + "0", new string('g', 64));

    [Theory]
    [MemberData(nameof(BadKeys))]
    public async Task A_run_without_a_well_made_key_is_refused(string store, string? key)
    {
        using var board = new BoardHost(store);

        var sent = await board.Send(DailyRuns.Of(1), key);

        Assert.Equal((HttpStatusCode.Unauthorized, "a player key is needed"), (sent.Status, sent.Error));
        Assert.Equal(0, await board.Count("runs"));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_body_larger_than_the_longest_run_is_refused_unread(string store)
    {
        using var board = new BoardHost(store, ("LongestRunMinutes", "1"));
        var limit = (1 * 60 * 240 * 2) + (256 * 1024);

        var sent = await board.Send(new byte[limit + 1], BoardHost.Key(1));

        Assert.Equal((HttpStatusCode.RequestEntityTooLarge, "the recording is too large"), (sent.Status, sent.Error));
        Assert.Equal(0, await board.Count("runs"));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_flood_from_one_key_is_told_to_wait_while_another_player_is_heard(string store)
    {
        using var board = new BoardHost(store, ("RunsPerMinutePerKey", "3"));
        var run = DailyRuns.Of(1);

        var replies = new List<HttpStatusCode>();
        for (var i = 0; i < 5; i++)
        {
            replies.Add((await board.Send(run, BoardHost.Key(1))).Status);
        }

        var other = await board.Send(DailyRuns.Of(2), BoardHost.Key(2));

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.Conflict, HttpStatusCode.Conflict, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], replies);
        Assert.Equal(HttpStatusCode.OK, other.Status);
        Assert.Equal(2, await board.Count("runs"));
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x10;
        return copy;
    }

    private static byte[] WithKey(ReadOnlyMemory<byte> prefs)
    {
        var store = PreferenceStore.FromBytes(prefs, out _)!;
        store.SetString(StoredSettings.BoardPlayerKey.Name, BoardHost.Key(9));
        return store.ToBytes();
    }
}
