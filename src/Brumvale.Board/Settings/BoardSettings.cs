namespace Brumvale.Board.Settings;

/// <summary>
/// The board's settings, from the section "Board" of its configuration: appsettings, environment variables
/// (<c>BRUMVALE_BOARD_DATABASE</c> and the like) and the command line (<c>--database</c>, <c>--address</c>, …).
/// </summary>
public sealed class BoardSettings
{
    public const string Section = "Board";

    /// <summary>Where the board listens; loopback unless told otherwise.</summary>
    public string Address { get; set; } = "http://127.0.0.1:5080";

    /// <summary>A PostgreSQL connection string ("Host=…"); none keeps the runs in SQLite in the data folder.</summary>
    public string? Database { get; set; }

    /// <summary>The folder of the SQLite file (and of the pepper the board makes itself on SQLite).</summary>
    public string DataFolder { get; set; } = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "brumvale-board");

    /// <summary>The secret that keys every player-key hash; several servers on one database share it.</summary>
    public string? Pepper { get; set; }

    /// <summary>How long after 00:00 UTC yesterday's daily run is still taken.</summary>
    public int GraceMinutes { get; set; } = 15;

    /// <summary>Runs played again at once; the rest wait their turn.</summary>
    public int Workers { get; set; } = Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>Runs that may wait for a worker, per worker; past that a submission is told the board is busy.</summary>
    public int QueuePerWorker { get; set; } = 32;

    /// <summary>The longest launch the board plays again, menus included, in minutes of a 240 Hz display.</summary>
    public int LongestRunMinutes { get; set; } = 30;

    public int RunsPerMinutePerKey { get; set; } = 6;

    public int RunsPerMinutePerAddress { get; set; } = 30;

    public int ReadsPerMinutePerAddress { get; set; } = 240;

    /// <summary>The most places one board read may ask for.</summary>
    public int MostPlaces { get; set; } = 100;

    public bool UsesPostgres => Database is { Length: > 0 };
}
