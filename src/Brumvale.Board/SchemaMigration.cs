using Brumvale.Board.Store;

namespace Brumvale.Board;

/// <summary>
/// Brings the database's tables up to date before the board takes its first request. The key hashes' pepper is
/// asked for here too, so a pepper file that cannot be read stops the start instead of failing every run.
/// </summary>
internal sealed class SchemaMigration(IRunStore store, Players.PlayerKeys keys, ILogger<SchemaMigration> log) : IHostedService
{
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        _ = keys;
        await store.MigrateAsync(cancellationToken);
        BoardLog.Migrated(log, store is PostgresRunStore ? "PostgreSQL" : "SQLite");
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
