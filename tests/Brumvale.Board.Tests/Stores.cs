namespace Brumvale.Board.Tests;

/// <summary>
/// The stores every board test runs against: SQLite always, and PostgreSQL when a connection string is given
/// in <c>BRUMVALE_TEST_POSTGRES</c> (CI starts a cluster of its own and sets it).
/// </summary>
public static class Stores
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";
    public const string PostgresVariable = "BRUMVALE_TEST_POSTGRES";

    public static string? PostgresConnection => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } c ? c : null;

    public static string[] Names => PostgresConnection is null ? [Sqlite] : [Sqlite, Postgres];

    public static TheoryData<string> All => [.. Names];

    /// <summary>Every store with every one of the values: a table of cases run on each store.</summary>
    public static TheoryData<string, T> With<T>(params T[] values)
    {
        var data = new TheoryData<string, T>();
        foreach (var store in Names)
        {
            foreach (var value in values)
            {
                data.Add(store, value);
            }
        }

        return data;
    }
}
