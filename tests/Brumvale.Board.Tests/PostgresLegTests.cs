namespace Brumvale.Board.Tests;

/// <summary>Tells, in the count of skipped tests, whether the PostgreSQL leg ran: skipped without a cluster, run by CI with one.</summary>
public sealed class PostgresLegTests
{
    [PostgresFact]
    public async Task The_board_makes_its_tables_on_postgresql_and_serves_from_them()
    {
        using var board = new BoardHost(Stores.Postgres);

        var shown = await board.Get("/v1/board");

        Assert.Equal(System.Net.HttpStatusCode.OK, shown.Status);
        Assert.Equal(1, await board.Count("schema_version"));
        Assert.Equal(0, await board.Count("bests"));
    }

    private sealed class PostgresFactAttribute : FactAttribute
    {
        public PostgresFactAttribute()
        {
            if (Stores.PostgresConnection is null)
            {
                Skip = "no PostgreSQL given in " + Stores.PostgresVariable + " (.ci/run starts one)";
            }
        }
    }
}
