using Brumvale.Board.Api;
using Brumvale.Board.Players;
using Brumvale.Board.Settings;
using Brumvale.Board.Store;
using Brumvale.Board.Verify;
using Microsoft.AspNetCore.Diagnostics;

namespace Brumvale.Board;

/// <summary>
/// The world board: a versioned HTTP API over a store of runs, on SQLite in its data folder or on PostgreSQL.
/// It keeps no state of its own between requests beyond its rate limits, so several can share one database.
/// </summary>
public static class BoardApp
{
    /// <summary>The board ready to run, or null (with one line on standard error) when its settings cannot run one.</summary>
    public static WebApplication? Build(string[] args) => Build(args, adjust: null);

    /// <param name="adjust">Changes to the services after the board's own (the benchmark sets the day with it).</param>
    internal static WebApplication? Build(string[] args, Action<IServiceCollection>? adjust)
    {
        var builder = WebApplication.CreateBuilder(args);
        SettingsReader.AddTo(builder.Configuration, args);
        var settings = Read(builder.Configuration);
        if (SettingsReader.Refusal(settings) is { } refusal)
        {
            Console.Error.WriteLine("The board cannot start: " + refusal);
            return null;
        }

        builder.WebHost.UseUrls(settings.Address);
        AddServices(builder.Services);
        adjust?.Invoke(builder.Services);
        var app = builder.Build();
        MapAll(app);
        return app;
    }

    public static BoardSettings Read(IConfiguration configuration)
        => configuration.GetSection(BoardSettings.Section).Get<BoardSettings>() ?? new BoardSettings();

    private static void AddServices(IServiceCollection services)
    {
        // Read when first asked for, so a host that changes the settings (the tests do) is heard.
        services.AddSingleton(static s => Read(s.GetRequiredService<IConfiguration>()));
        services.AddSingleton(static s => RunLimits.Of(s.GetRequiredService<BoardSettings>()));
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton(static s => new BoardDays(s.GetRequiredService<TimeProvider>(), s.GetRequiredService<BoardSettings>().GraceMinutes));
        services.AddSingleton(static s => new PlayerKeys(Pepper.Resolve(s.GetRequiredService<BoardSettings>())));
        services.AddSingleton<IRunStore>(static s => s.GetRequiredService<BoardSettings>() is { UsesPostgres: true } pg
            ? PostgresRunStore.Open(pg.Database!)
            : new SqliteRunStore(s.GetRequiredService<BoardSettings>().DataFolder));
        services.AddSingleton(static s =>
        {
            var settings = s.GetRequiredService<BoardSettings>();
            return new VerifierPool(settings.Workers, settings.Workers * settings.QueuePerWorker, static () => new IsolatedGame());
        });
        services.AddHostedService<SchemaMigration>();
        services.AddRateLimiter(_ => { });
        services.AddOptions<Microsoft.AspNetCore.RateLimiting.RateLimiterOptions>()
            .Configure<BoardSettings, PlayerKeys>(static (options, settings, keys) => RateLimits.Configure(options, settings, keys));
    }

    private static void MapAll(WebApplication app)
    {
        app.UseExceptionHandler(static failed => failed.Run(static context =>
        {
            var fault = context.Features.Get<IExceptionHandlerFeature>()?.Error;
            BoardLog.Failed(context.RequestServices.GetRequiredService<ILogger<VerifierPool>>(), fault?.GetType().Name ?? "unknown");
            return ApiError.Write(context, StatusCodes.Status500InternalServerError, Refusals.Failed);
        }));
        app.UseStatusCodePages(static async pages =>
        {
            var response = pages.HttpContext.Response;
            if (!response.HasStarted && response.ContentLength is null)
            {
                await ApiError.Write(pages.HttpContext, response.StatusCode, response.StatusCode == StatusCodes.Status404NotFound ? "there is nothing here" : "the board cannot answer that");
            }
        });
        app.UseRateLimiter();
        var v1 = app.MapGroup("/v1");
        v1.MapPost("/runs", SubmitEndpoint.Submit);
        v1.MapGet("/board", ReadEndpoints.Board);
        v1.MapGet("/best", ReadEndpoints.Best);
        v1.MapGet("/health", static () => Results.Json(new { ok = true }));
    }
}
