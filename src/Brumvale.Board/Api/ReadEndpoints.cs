/*
 * Answers the board's two public reads, and writes nothing. Both handlers take the day from the
 * query through One and BoardDays.Parse, refuse a bad one with 400, then ask IRunStore by day
 * number. Board gathers the top rows, the caller's own place and the count of players into one
 * Reply; Best sends the stored recording as raw bytes, or 404 when the day has none.
 */
using Brumvale.Board.Players;
using Brumvale.Board.Settings;
using Brumvale.Board.Store;

namespace Brumvale.Board.Api;

/// <summary>
/// <c>GET /v1/board?day=yyyy-MM-dd&amp;top=N</c>: the day's top N (today's by default) and, when the player's key
/// comes with it, the player's own place, with the number of the day's players; <c>GET /v1/best?day=…</c>: the recording of the day's best run.
/// </summary>
internal static class ReadEndpoints
{
    public const int DefaultPlaces = 10;

    public sealed record Reply(string Day, IReadOnlyList<BoardRow> Runs, BoardRow? You, int Players);

    public static async Task<IResult> Board(HttpContext context, PlayerKeys keys, BoardDays days, IRunStore store, BoardSettings settings)
    {
        if (days.Parse(One(context, "day")) is not { } day)
        {
            return ApiError.Of(StatusCodes.Status400BadRequest, "the day must be a date such as 2026-12-25");
        }

        var top = DefaultPlaces;
        // A missing top leaves the default of 10. NumberStyles.None takes digits alone, so "+5",
        // "-1" and " 5" are refused like 0 or a number above MostPlaces.
        if (One(context, "top") is { } asked && (!int.TryParse(asked, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out top) || top < 1 || top > settings.MostPlaces))
        {
            return ApiError.Of(StatusCodes.Status400BadRequest, "top must be a whole number from 1 to " + settings.MostPlaces.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var runs = await store.TopAsync(day, top, context.RequestAborted);
        var player = keys.HashOf(context.Request.Headers.Authorization);
        // Reading needs no key: a missing or badly made one only leaves You null, where a
        // submission would get 401.
        var you = player is null ? null : await store.PlaceOfAsync(day, player, context.RequestAborted);
        var players = await store.PlayersAsync(day, context.RequestAborted);
        return Results.Json(new Reply(BoardDays.Text(day), runs, you, players));
    }

    public static async Task<IResult> Best(HttpContext context, BoardDays days, IRunStore store)
    {
        if (days.Parse(One(context, "day")) is not { } day)
        {
            return ApiError.Of(StatusCodes.Status400BadRequest, "the day must be a date such as 2026-12-25");
        }

        return await store.BestRecordingAsync(day, context.RequestAborted) is { } recording
            ? Results.Bytes(recording, "application/octet-stream")
            : ApiError.Of(StatusCodes.Status404NotFound, "no run on the board that day");
    }

    /// <summary>
    /// Null means the parameter is absent, an empty string that it came more than once. So
    /// top=5&amp;top=9 fails the number check and is refused, instead of one value being picked
    /// silently.
    /// </summary>
    private static string? One(HttpContext context, string name)
        => context.Request.Query.TryGetValue(name, out var values) ? (values.Count == 1 ? values[0] : string.Empty) : null;
}
