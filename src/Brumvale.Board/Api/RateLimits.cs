using System.Threading.RateLimiting;
using Brumvale.Board.Players;
using Brumvale.Board.Settings;
using Microsoft.AspNetCore.RateLimiting;

namespace Brumvale.Board.Api;

/// <summary>
/// Limits per address on every request (runs and reads counted apart), and per player key on runs sent:
/// a flood from one key, or from one machine with many keys, is told to wait. Held in each server's memory.
/// </summary>
internal static class RateLimits
{
    public const string RunsPath = "/v1/runs";

    public static void Configure(RateLimiterOptions options, BoardSettings settings, PlayerKeys keys)
    {
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        options.OnRejected = static (rejected, cancel) =>
        {
            rejected.HttpContext.Response.Headers.RetryAfter = "60";
            return new ValueTask(ApiError.Write(rejected.HttpContext, StatusCodes.Status429TooManyRequests, Refusals.TooMany));
        };
        var byAddress = PartitionedRateLimiter.Create<HttpContext, string>(context =>
        {
            var runs = IsRun(context);
            var address = (runs ? "runs " : "reads ") + (context.Connection.RemoteIpAddress?.ToString() ?? "unknown");
            return RateLimitPartition.GetFixedWindowLimiter(address, _ => Window(runs ? settings.RunsPerMinutePerAddress : settings.ReadsPerMinutePerAddress));
        });
        var byKey = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            IsRun(context) && keys.HashOf(context.Request.Headers.Authorization) is { } player
                ? RateLimitPartition.GetFixedWindowLimiter(Convert.ToHexString(player), _ => Window(settings.RunsPerMinutePerKey))
                : RateLimitPartition.GetNoLimiter(string.Empty));
        options.GlobalLimiter = PartitionedRateLimiter.CreateChained(byAddress, byKey);
    }

    private static bool IsRun(HttpContext context) => HttpMethods.IsPost(context.Request.Method) && context.Request.Path.StartsWithSegments(RunsPath, StringComparison.Ordinal);

    private static FixedWindowRateLimiterOptions Window(int permits) => new()
    {
        PermitLimit = permits,
        Window = TimeSpan.FromMinutes(1),
        QueueLimit = 0,
    };
}
