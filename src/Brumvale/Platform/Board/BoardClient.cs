using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Brumvale.Platform.Board;

/// <summary>
/// The game's calls to the world board, and only to it: a run sent, the day's board read, the day's best run
/// fetched. It follows no redirect (the player's key must not be carried anywhere else) and gives up after a
/// short time; an answer it cannot use counts as no connection, so the run stays queued.
/// </summary>
public sealed class BoardClient : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly HttpClient _http;

    public BoardClient(Uri board, HttpMessageHandler? handler = null)
    {
        handler ??= new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            ConnectTimeout = TimeSpan.FromSeconds(5),
            UseProxy = !board.IsLoopback,
        };
        _http = new HttpClient(handler) { BaseAddress = board, Timeout = Patience };
    }

    public enum Outcome
    {
        Sent,
        Refused,
        Unreachable,
    }

    /// <summary>Sends a run; its outcome and the board's reason (or its place, when it was taken).</summary>
    public async Task<(Outcome Outcome, string Reason, int Place)> Send(byte[] recording, string name, string key, CancellationToken cancel)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "v1/runs?name=" + Uri.EscapeDataString(name));
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);
            request.Content = new ByteArrayContent(recording);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            using var response = await _http.SendAsync(request, cancel);
            var body = await JsonOf(response, cancel);
            if (response.StatusCode == HttpStatusCode.OK)
            {
                return (Outcome.Sent, string.Empty, body is { } ok && ok.TryGetProperty("place", out var place) && place.TryGetInt32(out var p) ? p : 0);
            }

            // Already on the board: an earlier try got there and only its answer was lost.
            if (response.StatusCode == HttpStatusCode.Conflict)
            {
                return (Outcome.Sent, string.Empty, 0);
            }

            var reason = body is { } b && b.TryGetProperty("error", out var e) && e.ValueKind == JsonValueKind.String ? e.GetString() ?? string.Empty : string.Empty;
            var final = (int)response.StatusCode is >= 400 and < 500 && response.StatusCode is not (HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests);
            return (final && reason.Length > 0 ? Outcome.Refused : Outcome.Unreachable, reason, 0);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or IOException)
        {
            return (Outcome.Unreachable, string.Empty, 0);
        }
    }

    /// <summary>The day's top places and this player's own, or null when the board cannot be read.</summary>
    public async Task<WorldBoardPage?> Board(int day, int places, string key, CancellationToken cancel)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "v1/board?day=" + Game.Daily.DayClock.Text(day) + "&top=" + places.ToString(System.Globalization.CultureInfo.InvariantCulture));
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);
            using var response = await _http.SendAsync(request, cancel);
            return response.StatusCode == HttpStatusCode.OK && await JsonOf(response, cancel) is { } page ? PageOf(day, page) : null;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or IOException or JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The recording of the day's best run, or null when there is none or it cannot be had.</summary>
    public async Task<byte[]?> Best(int day, long maxBytes, CancellationToken cancel)
    {
        try
        {
            using var response = await _http.GetAsync("v1/best?day=" + Game.Daily.DayClock.Text(day), HttpCompletionOption.ResponseHeadersRead, cancel);
            if (response.StatusCode != HttpStatusCode.OK || response.Content.Headers.ContentLength is not { } length || length > maxBytes)
            {
                return null;
            }

            return await response.Content.ReadAsByteArrayAsync(cancel);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or IOException)
        {
            return null;
        }
    }

    public void Dispose() => _http.Dispose();

    private static async Task<JsonElement?> JsonOf(HttpResponseMessage response, CancellationToken cancel)
    {
        if (response.Content.Headers.ContentType?.MediaType != "application/json")
        {
            return null;
        }

        try
        {
            using var document = await JsonDocument.ParseAsync(await response.Content.ReadAsStreamAsync(cancel), cancellationToken: cancel);
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static WorldBoardPage PageOf(int day, JsonElement page)
    {
        var top = new List<WorldBoardRow>();
        foreach (var row in page.GetProperty("runs").EnumerateArray())
        {
            top.Add(RowOf(row));
        }

        var you = page.TryGetProperty("you", out var mine) && mine.ValueKind == JsonValueKind.Object ? RowOf(mine) : null;

        // A board that does not count its players yet: at least as many as the places it told of.
        var players = page.TryGetProperty("players", out var count) && count.TryGetInt32(out var n) ? n : 0;
        return new WorldBoardPage(day, top, you, Math.Max(players, Math.Max(top.Count, you?.Place ?? 0)));
    }

    private static WorldBoardRow RowOf(JsonElement row)
        => new(row.GetProperty("place").GetInt32(), row.GetProperty("name").GetString() ?? string.Empty, row.GetProperty("score").GetInt32());
}
