/*
 * Keeps runs in two tables: runs has a row for each accepted run, bests one row per day and player
 * with the recording. SaveAsync writes both, while the board's reads use bests alone. Derived
 * classes supply the connection, the script folder and, if needed, a migration lock. Each public
 * method opens its own connection and disposes it at the end, so no state is shared between calls.
 * MigrateAsync must have run before the others, since it makes the tables.
 */
using System.Data.Common;

namespace Brumvale.Board.Store;

/// <summary>
/// The runs in a SQL database: the same statements for SQLite and PostgreSQL, every value a parameter.
/// A run and its best are written in one transaction, so the runs table holds exactly the accepted runs.
/// </summary>
public abstract class SqlRunStore : IRunStore
{
    /// <summary>
    /// Counts the bests strictly ahead of one row: higher score, then earlier sent_at, then lower
    /// player hash. The order must stay the same as the ORDER BY in TopAsync and
    /// BestRecordingAsync, or a player's own place would disagree with the list. With 900, 700 sent
    /// at 10 and 700 sent at 20, the last has two ahead and is third.
    /// </summary>
    private const string Place = """
        SELECT COUNT(*) FROM bests
        WHERE day = @day AND (score > @score OR (score = @score AND (sent_at < @at OR (sent_at = @at AND player < @player))))
        """;

    /// <summary>The folder of the schema's scripts among the board's resources, e.g. "sqlite".</summary>
    protected abstract string SchemaFolder { get; }

    /// <summary>What keeps two servers from migrating at once, run first in the migration's transaction; null when the database does it itself.</summary>
    protected virtual string? MigrationLock => null;

    /// <summary>
    /// The connection must come back already open, for callers begin a transaction or run a command
    /// on it at once.
    /// </summary>
    protected abstract ValueTask<DbConnection> OpenAsync(CancellationToken cancel);

    public async Task MigrateAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // The lock comes before the version is read; otherwise two servers could both see the old
        // version and run the same scripts.
        if (MigrationLock is { } lockSql)
        {
            await Command(connection, transaction, lockSql).ExecuteNonQueryAsync(cancel);
        }

        await Command(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY)").ExecuteNonQueryAsync(cancel);
        // An empty table gives 0, so every script numbered from 1 runs. Convert takes whichever
        // integer type the database's driver returns.
        var have = Convert.ToInt32(await Command(connection, transaction, "SELECT COALESCE(MAX(version), 0) FROM schema_version").ExecuteScalarAsync(cancel), System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (version, sql) in SchemaScripts.In(SchemaFolder))
        {
            if (version <= have)
            {
                continue;
            }

            await Command(connection, transaction, sql).ExecuteNonQueryAsync(cancel);
            // The version is recorded in the script's own transaction, so a failure in any script
            // undoes all of this start's scripts and their version rows together.
            await Command(connection, transaction, "INSERT INTO schema_version (version) VALUES (@version)", ("version", version)).ExecuteNonQueryAsync(cancel);
        }

        await transaction.CommitAsync(cancel);
    }

    public async Task<SavedRun?> SaveAsync(AcceptedRun run, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // The fingerprint conflict makes the database itself find duplicates, even when two copies
        // arrive together. A duplicate inserts no row, and the return below leaves the transaction
        // uncommitted with bests untouched.
        var kept = await Command(
            connection,
            transaction,
            """
            INSERT INTO runs (day, player, name, score, fingerprint, sent_at) VALUES (@day, @player, @name, @score, @fingerprint, @at)
            ON CONFLICT (fingerprint) DO NOTHING
            """,
            ("day", run.Day), ("player", run.Player), ("name", run.Name), ("score", run.Score), ("fingerprint", run.Fingerprint), ("at", run.SentAt)).ExecuteNonQueryAsync(cancel);
        if (kept == 0)
        {
            return null;
        }

        // The first run of the day inserts a row; a later one replaces it only with a higher
        // score. Against a best of 500, another 500 changes nothing and keeps the earlier sent_at,
        // so best is 0; 501 replaces name, score, time and recording, and best is 1.
        var best = await Command(
            connection,
            transaction,
            """
            INSERT INTO bests (day, player, name, score, sent_at, recording) VALUES (@day, @player, @name, @score, @at, @recording)
            ON CONFLICT (day, player) DO UPDATE SET name = excluded.name, score = excluded.score, sent_at = excluded.sent_at, recording = excluded.recording
            WHERE excluded.score > bests.score
            """,
            ("day", run.Day), ("player", run.Player), ("name", run.Name), ("score", run.Score), ("at", run.SentAt), ("recording", run.Recording)).ExecuteNonQueryAsync(cancel);
        await transaction.CommitAsync(cancel);
        // Read after the commit, as this query carries no transaction. The place is that of the
        // player's best: sending 600 with 800 standing returns the place of the 800, with IsBest
        // false.
        var place = await PlaceOfAsync(connection, run.Day, run.Player, cancel);
        return new SavedRun(best > 0, place?.Place ?? 0);
    }

    public async Task<IReadOnlyList<BoardRow>> TopAsync(int day, int count, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var reader = await Command(
            connection,
            null,
            "SELECT name, score FROM bests WHERE day = @day ORDER BY score DESC, sent_at, player LIMIT @count",
            ("day", day), ("count", count)).ExecuteReaderAsync(cancel);
        var rows = new List<BoardRow>();
        while (await reader.ReadAsync(cancel))
        {
            // Places are counted from the order of the rows, so equal scores still get different
            // places. A day without runs gives an empty list.
            rows.Add(new BoardRow(rows.Count + 1, reader.GetString(0), reader.GetInt32(1)));
        }

        return rows;
    }

    public async Task<int> PlayersAsync(int day, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // bests holds one row per player and day, so counting rows counts players.
        var players = await Command(connection, null, "SELECT COUNT(*) FROM bests WHERE day = @day", ("day", day)).ExecuteScalarAsync(cancel);
        return Convert.ToInt32(players, System.Globalization.CultureInfo.InvariantCulture);
    }

    public async Task<BoardRow?> PlaceOfAsync(int day, byte[] player, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        return await PlaceOfAsync(connection, day, player, cancel);
    }

    public async Task<byte[]?> BestRecordingAsync(int day, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        var best = await Command(
            connection,
            null,
            "SELECT recording FROM bests WHERE day = @day ORDER BY score DESC, sent_at, player LIMIT 1",
            ("day", day)).ExecuteScalarAsync(cancel);
        // No row makes the scalar null, which the cast passes on as null.
        return best as byte[];
    }

    /// <summary>
    /// Works on a connection the caller owns, so SaveAsync can reuse the one it has open. It reads
    /// the player's row first, then counts those ahead of it.
    /// </summary>
    private static async Task<BoardRow?> PlaceOfAsync(DbConnection connection, int day, byte[] player, CancellationToken cancel)
    {
        string name;
        int score;
        long at;
        // The block closes the reader before the next command, since a connection may not allow a
        // second command while a reader is open.
        await using (var reader = await Command(connection, null, "SELECT name, score, sent_at FROM bests WHERE day = @day AND player = @player", ("day", day), ("player", player)).ExecuteReaderAsync(cancel))
        {
            if (!await reader.ReadAsync(cancel))
            {
                return null;
            }

            (name, score, at) = (reader.GetString(0), reader.GetInt32(1), reader.GetInt64(2));
        }

        // None ahead means first place, hence the one added.
        var ahead = await Command(connection, null, Place, ("day", day), ("score", score), ("at", at), ("player", player)).ExecuteScalarAsync(cancel);
        return new BoardRow(Convert.ToInt32(ahead, System.Globalization.CultureInfo.InvariantCulture) + 1, name, score);
    }

    /// <summary>
    /// Builds a command with every value as a parameter, named without the @ that the SQL text
    /// uses. Inside a transaction the caller must pass it on, because some providers refuse a
    /// command that leaves it out; plain reads pass null.
    /// </summary>
    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in values)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }

        return command;
    }
}
