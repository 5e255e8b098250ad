/*
 * Takes one submitted run from request to stored row, in steps that each end the request on
 * failure. Key, name, body size, recording and day are checked first, so that only a run that
 * passes them takes a place in the VerifierPool. The pool's replay then gives the verdict, score
 * and fingerprint, and IRunStore.SaveAsync decides whether the run is new and where its player
 * stands. Nothing is stored before the replay has ended with Scored.
 */
using Brumvale.Board.Players;
using Brumvale.Board.Settings;
using Brumvale.Board.Store;
using Brumvale.Board.Verify;
using Brumvale.Game.Flow;
using Brumvale.Recording;
using Brumvale.UI.Highscores;
using Microsoft.AspNetCore.Http.Features;

namespace Brumvale.Board.Api;

/// <summary>
/// <c>POST /v1/runs?name=NAME</c>, the body a daily run's recording, the player's key in <c>Authorization</c>.
/// The board reads the recording, plays it again itself and keeps the score of its own replay; what the
/// recording claims must agree, or the run is refused.
/// </summary>
internal static class SubmitEndpoint
{
    public sealed record Reply(string Day, int Score, int Place, bool Best);

    public static async Task<IResult> Submit(HttpContext context, PlayerKeys keys, BoardDays days, VerifierPool pool, IRunStore store, RunLimits limits, ILogger<VerifierPool> log)
    {
        var player = keys.HashOf(context.Request.Headers.Authorization);
        if (player is null)
        {
            return ApiError.Of(StatusCodes.Status401Unauthorized, Refusals.NoKey);
        }

        // Exactly one name must be given; none or several are passed on as null.
        if (BoardName.Accept(context.Request.Query["name"].Count == 1 ? context.Request.Query["name"][0] : null) is not { } name)
        {
            return ApiError.Of(StatusCodes.Status400BadRequest, Refusals.BadName);
        }

        // The body is read only after the key and name have passed, so a request without them
        // costs no buffer.
        var body = await BodyReader.Read(context, limits.MaxBytes);
        if (body is null)
        {
            return ApiError.Of(StatusCodes.Status413PayloadTooLarge, Refusals.TooLarge);
        }

        // A null recording means the bytes could not be taken as a run, and the verdict then says
        // why.
        var (verdict, recording) = RunCheck.Read(body, limits.MaxFrames);
        if (recording is null)
        {
            return Refuse(verdict);
        }

        if (!days.Takes(recording.Day))
        {
            return ApiError.Of(StatusCodes.Status422UnprocessableEntity, Refusals.NotToday);
        }

        // Null means the pool took no more work. The run has not been judged, so the answer is 503
        // with Retry-After and the same recording can be sent again.
        if (pool.TryPlay(body, limits.MaxFrames) is not { } playing)
        {
            context.Response.Headers.RetryAfter = "5";
            return ApiError.Of(StatusCodes.Status503ServiceUnavailable, Refusals.Busy);
        }

        PlayedRun played;
        try
        {
            // The token ends only this wait when the client goes away; it is not handed to the
            // replay itself.
            played = await playing.WaitAsync(context.RequestAborted);
        }
        catch (Exception ex) when (ex is not OperationCanceledException)
        {
            // A replay that throws counts as a damaged recording, not a server error. Only the
            // exception's type name is logged; a cancelled wait is not caught here and passes on.
            BoardLog.BrokeReplay(log, ex.GetType().Name);
            return Refuse(RunVerdict.Damaged);
        }

        if (played.Verdict != RunVerdict.Scored)
        {
            return Refuse(played.Verdict);
        }

        // The score comes from the board's replay, never from a field of the submitted recording.
        var score = ShownScore.Of(played.Score);
        var saved = await store.SaveAsync(new AcceptedRun(recording.Day, player, name, score, played.Fingerprint, days.NowMilliseconds, body), context.RequestAborted);
        // Null means a run with the same fingerprint is already stored, whoever sent it.
        if (saved is null)
        {
            return ApiError.Of(StatusCodes.Status409Conflict, Refusals.AlreadyKept);
        }

        var day = BoardDays.Text(recording.Day);
        BoardLog.Took(log, day, score, saved.Place);
        return Results.Json(new Reply(day, score, saved.Place, saved.IsBest));
    }

    private static IResult Refuse(RunVerdict verdict)
    {
        var (status, reason) = Refusals.Of(verdict);
        return ApiError.Of(status, reason);
    }

    /// <summary>The body whole, or null when it is larger than a run can be: never read past the limit.</summary>
    private static class BodyReader
    {
        public static async Task<byte[]?> Read(HttpContext context, long limit)
        {
            // A body sent without a Content-Length has null here, which compares false, so the
            // loop below must count the bytes as well.
            if (context.Request.ContentLength > limit)
            {
                return null;
            }

            // The server's own limit can be changed only until reading of the body begins, hence
            // the IsReadOnly test and its place before the loop.
            if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
            {
                size.MaxRequestBodySize = limit;
            }

            using var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            try
            {
                int read;
                while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
                {
                    // Tested before the chunk is written, so the buffer never grows past the
                    // limit; a body of exactly the limit passes. With the default 1,126,144 bytes,
                    // 68 full chunks make 1,114,112, and 12,032 more bytes still fit.
                    if (buffer.Length + read > limit)
                    {
                        return null;
                    }

                    buffer.Write(chunk, 0, read);
                }
            }
            catch (BadHttpRequestException ex) when (ex.StatusCode == StatusCodes.Status413PayloadTooLarge)
            {
                // The server's limit may trip before the count above does; both give null, and so
                // the same 413.
                return null;
            }

            return buffer.ToArray();
        }
    }
}
