using Brumvale.Board.Store;

namespace Brumvale.Board;

/// <summary>Brings the database's tables up to date before the board takes its first request.</summary>
internal sealed class SchemaMigration(IRunStore store, ILogger<SchemaMigration> log) : IHostedService
{
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        await store.MigrateAsync(cancellationToken);
        BoardLog.Migrated(log, store is PostgresRunStore ? "PostgreSQL" : "SQLite");
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
