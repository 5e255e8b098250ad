using System.Data.Common;
using Npgsql;

namespace Brumvale.Board.Store;

/// <summary>The runs in PostgreSQL, shared by every board server in front of it.</summary>
public sealed class PostgresRunStore(NpgsqlDataSource source) : SqlRunStore, IDisposable
{
    protected override string SchemaFolder => "postgres";

    // Servers starting together wait for each other here, inside the migration's transaction.
    protected override string MigrationLock => "SELECT pg_advisory_xact_lock(7240117)";

    public static PostgresRunStore Open(string connection) => new(NpgsqlDataSource.Create(connection));

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancel) => await source.OpenConnectionAsync(cancel);

    public void Dispose() => source.Dispose();
}
