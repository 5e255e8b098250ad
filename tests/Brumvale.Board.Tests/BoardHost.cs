using System.Collections.Concurrent;
using System.Data.Common;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Brumvale.Board.Store;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Npgsql;

namespace Brumvale.Board.Tests;

/// <summary>
/// The board in-process on a store of its own (a fresh SQLite folder, or a fresh schema of the PostgreSQL
/// given), its clock set to Christmas morning, every log line it writes kept for the tests to read.
/// </summary>
internal sealed class BoardHost : WebApplicationFactory<global::Program>
{
    public const string PepperText = "the board's test pepper, not a real one";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brumvale-board-tests", Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6)));
    private readonly string? _postgres;
    private readonly string? _schema;
    private readonly (string Key, string Value)[] _settings;
    private bool _tornDown;

    public BoardHost(string store, params (string Key, string Value)[] settings)
    {
        _settings = settings;
        if (store == Stores.Postgres)
        {
            _schema = "board_test_" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6));
            using (var connection = new NpgsqlConnection(Stores.PostgresConnection))
            {
                connection.Open();
                using var create = new NpgsqlCommand("CREATE SCHEMA " + _schema, connection);
                create.ExecuteNonQuery();
            }

            _postgres = new NpgsqlConnectionStringBuilder(Stores.PostgresConnection) { SearchPath = _schema }.ToString();
        }
    }

    public FakeTimeProvider Clock { get; } = new(DailyRuns.Christmas);

    public ConcurrentQueue<string> LogLines { get; } = new();

    public string Folder => _folder;

    /// <summary>Rows in a table of the board's database, counted from outside the board.</summary>
    public async Task<long> Count(string table)
    {
        await using var connection = await Open();
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM " + table;
        return Convert.ToInt64(await command.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Every byte of the board's database as stored, to look for what must never be there.</summary>
    public async Task<byte[]> StoredBytes(string query)
    {
        await using var connection = await Open();
        await using var command = connection.CreateCommand();
        command.CommandText = query;
        await using var reader = await command.ExecuteReaderAsync();
        using var all = new MemoryStream();
        while (await reader.ReadAsync())
        {
            for (var i = 0; i < reader.FieldCount; i++)
            {
                var value = reader.GetValue(i);
                all.Write(value as byte[] ?? Encoding.UTF8.GetBytes(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty));
            }
        }

        return all.ToArray();
    }

    private async Task<DbConnection> Open()
    {
        DbConnection connection = _postgres is null
            ? new SqliteConnection("Data Source=" + Path.Combine(_folder, SqliteRunStore.FileName))
            : new NpgsqlConnection(_postgres);
        await connection.OpenAsync();
        return connection;
    }

    public static string Key(int player) => Convert.ToHexStringLower(SHA256.HashData(BitConverter.GetBytes(player)));

    public async Task<Reply> Send(byte[] recording, string? key, string? name = "ACE")
    {
        using var client = CreateClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v1/runs" + (name is null ? string.Empty : "?name=" + Uri.EscapeDataString(name)));
        request.Content = new ByteArrayContent(recording);
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        if (key is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);
        }

        using var response = await client.SendAsync(request);
        return await Reply.Of(response);
    }

    public async Task<Reply> Get(string path, string? key = null)
    {
        using var client = CreateClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        if (key is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);
        }

        using var response = await client.SendAsync(request);
        return await Reply.Of(response);
    }

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseSetting("Board:DataFolder", _folder);
        builder.UseSetting("Board:Pepper", PepperText);
        builder.UseSetting("Board:Workers", "2");
        if (_postgres is not null)
        {
            builder.UseSetting("Board:Database", _postgres);
        }

        foreach (var (key, value) in _settings)
        {
            builder.UseSetting("Board:" + key, value);
        }

        builder.ConfigureLogging(logging => logging.AddProvider(new KeptLines(LogLines)).SetMinimumLevel(LogLevel.Trace));
        builder.ConfigureTestServices(services => services.AddSingleton<TimeProvider>(Clock));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);

        // The factory disposes twice over (its own Dispose and DisposeAsync): tear down once.
        if (!disposing || _tornDown)
        {
            return;
        }

        _tornDown = true;
        SqliteConnection.ClearAllPools();
        if (_schema is not null)
        {
            using var connection = new NpgsqlConnection(Stores.PostgresConnection);
            connection.Open();
            using var drop = new NpgsqlCommand("DROP SCHEMA " + _schema + " CASCADE", connection);
            drop.ExecuteNonQuery();
        }

        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>A response: its status, its body as bytes, and the body as JSON when it is JSON.</summary>
    public sealed record Reply(HttpStatusCode Status, byte[] Body, string? ContentType)
    {
        public JsonElement Json => JsonDocument.Parse(Body).RootElement;

        public string? Error => Json.TryGetProperty("error", out var e) ? e.GetString() : null;

        public static async Task<Reply> Of(HttpResponseMessage response)
            => new(response.StatusCode, await response.Content.ReadAsByteArrayAsync(), response.Content.Headers.ContentType?.MediaType);
    }

    private sealed class KeptLines(ConcurrentQueue<string> lines) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new Line(lines, categoryName);

        public void Dispose()
        {
        }

        private sealed class Line(ConcurrentQueue<string> lines, string category) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state)
                where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => true;

            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
                => lines.Enqueue(category + ": " + formatter(state, exception) + (exception is null ? string.Empty : " " + exception));
        }
    }
}
