using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Brumvale.Board.Store;

/// <summary>The runs in one SQLite file in the board's data folder: the board as it starts with no settings.</summary>
public sealed class SqliteRunStore : SqlRunStore
{
    public const string FileName = "board.sqlite";

    private readonly string _connection;

    public SqliteRunStore(string folder)
    {
        Directory.CreateDirectory(folder);
        _connection = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    protected override string SchemaFolder => "sqlite";

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(_connection);
        await connection.OpenAsync(cancel);
        await using var pragmas = connection.CreateCommand();

        // Readers go on while one run is written; a commit is on disk before the sender hears it was taken.
        pragmas.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";
        await pragmas.ExecuteNonQueryAsync(cancel);
        return connection;
    }
}
