namespace Brumvale.Board.Store;

/// <summary>
/// Where the board keeps its runs: every accepted run (so a run sent twice is known), and each player's best
/// run of each day with its recording. Whole points, days as day numbers (days since 0001-01-01, UTC).
/// </summary>
public interface IRunStore
{
    /// <summary>Makes or brings up to date the tables, in plain SQL kept with the board.</summary>
    Task MigrateAsync(CancellationToken cancel);

    /// <summary>Keeps an accepted run; null when a run with this fingerprint is already kept.</summary>
    Task<SavedRun?> SaveAsync(AcceptedRun run, CancellationToken cancel);

    Task<IReadOnlyList<BoardRow>> TopAsync(int day, int count, CancellationToken cancel);

    /// <summary>How many players have a run on the day's board: one best each.</summary>
    Task<int> PlayersAsync(int day, CancellationToken cancel);

    /// <summary>The player's best of the day and its place, or null when the player has no run that day.</summary>
    Task<BoardRow?> PlaceOfAsync(int day, byte[] player, CancellationToken cancel);

    /// <summary>The recording of the day's best run, or null before the day's first run.</summary>
    Task<byte[]?> BestRecordingAsync(int day, CancellationToken cancel);
}

/// <param name="Player">The keyed hash of the player's key.</param>
/// <param name="SentAt">Milliseconds since 1970 (UTC) when the board took it: the earlier of two equal scores ranks first.</param>
public sealed record AcceptedRun(int Day, byte[] Player, string Name, int Score, byte[] Fingerprint, long SentAt, byte[] Recording);

/// <param name="IsBest">It is the player's best of the day now.</param>
public sealed record SavedRun(bool IsBest, int Place);

public sealed record BoardRow(int Place, string Name, int Score);
