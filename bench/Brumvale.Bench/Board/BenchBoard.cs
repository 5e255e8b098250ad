/*
 * Runs a board server inside the bench's own process and cleans up its store afterwards. Start
 * makes a uniquely named folder, and a schema when PostgreSQL is used, then builds the server on
 * them and reads back the address it bound. AcceptedRows opens a connection of its own to the same
 * store, so it has to be called before DisposeAsync, which stops the server and then deletes the
 * schema and the folder.
 */
using System.Data.Common;
using System.Security.Cryptography;
using Brumvale.Board;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;

namespace Brumvale.Bench.Board;

/// <summary>
/// One board server on loopback for the bench, on a store of its own (a fresh SQLite folder, or a fresh schema
/// of the PostgreSQL given), its day the bench's day, its rate limits out of the way.
/// </summary>
internal sealed class BenchBoard : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly string _folder;
    private readonly string? _postgres;
    /// <summary>
    /// Null on SQLite; otherwise it tells DisposeAsync which schema to drop.
    /// </summary>
    private readonly string? _schema;

    private BenchBoard(WebApplication app, string folder, string? postgres, string? schema)
    {
        _app = app;
        _folder = folder;
        _postgres = postgres;
        _schema = schema;
    }

    public Uri Address { get; private set; } = null!;

    public static async Task<BenchBoard> Start(string? postgresBase, int workers)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brumvale-board-bench", Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6)));
        string? schema = null;
        string? postgres = null;
        if (postgresBase is not null)
        {
            schema = "board_bench_" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6));
            // The schema must exist before the server connects. The search path set next sends
            // unqualified table names into it, both for the server and for AcceptedRows.
            await Execute(postgresBase, "CREATE SCHEMA " + schema);
            postgres = new NpgsqlConnectionStringBuilder(postgresBase) { SearchPath = schema, MaxPoolSize = 200 }.ToString();
        }

        // Port 0 lets the system pick a free port, so boards can run side by side; the real port
        // is known once the server has started.
        string[] args =
        [
            "--address", "http://127.0.0.1:0", "--data", folder, "--workers", workers.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--Board:Pepper=the bench's own pepper", "--Board:RunsPerMinutePerKey=1000000", "--Board:RunsPerMinutePerAddress=1000000",
            "--Board:ReadsPerMinutePerAddress=1000000", "--Board:QueuePerWorker=1000", "--Logging:LogLevel:Default=Warning",
            .. postgres is null ? Array.Empty<string>() : ["--database", postgres],
        ];
        // Hands the server a clock set to the day the runs were recorded for.
        var app = BoardApp.Build(args, s => s.AddSingleton<TimeProvider>(new BenchDay(BenchRuns.Day))) ?? throw new InvalidOperationException("the bench's board did not start");
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new BenchBoard(app, folder, postgres, schema) { Address = new Uri(address + "/") };
    }

    /// <summary>Rows in the board's table of accepted runs, counted from outside the server.</summary>
    public async Task<long> AcceptedRows()
    {
        await using DbConnection connection = _postgres is null
            ? new SqliteConnection("Data Source=" + Path.Combine(_folder, Brumvale.Board.Store.SqliteRunStore.FileName))
            : new NpgsqlConnection(_postgres);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM runs";
        return Convert.ToInt64(await command.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        // Pooled connections keep the database file open after the server is gone, and on Windows
        // an open file would make the folder's deletion fail.
        SqliteConnection.ClearAllPools();
        if (_schema is not null)
        {
            NpgsqlConnection.ClearAllPools();
            // Connects without the search path, since the schema it names is the one being
            // dropped; CASCADE takes the tables with it.
            await Execute(new NpgsqlConnectionStringBuilder(_postgres) { SearchPath = null }.ToString(), "DROP SCHEMA " + _schema + " CASCADE");
        }

        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private static async Task Execute(string connection, string sql)
    {
        await using var c = new NpgsqlConnection(connection);
        await c.OpenAsync();
        await using var command = new NpgsqlCommand(sql, c);
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>The bench's day, moving on with the real clock from the moment the bench began.</summary>
    private sealed class BenchDay(DateTimeOffset start) : TimeProvider
    {
        private readonly long _began = System.GetTimestamp();

        /// <summary>
        /// With a start of 10:00:00, a call 90 seconds after construction returns 10:01:30. Timers
        /// and timestamps keep the base class's real clock.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => start + System.GetElapsedTime(_began);
    }
}
