namespace Brumvale.Board;

/// <summary>The board's log lines. None of them carries a player's key, a pepper or a connection string.</summary>
internal static partial class BoardLog
{
    [LoggerMessage(Level = LogLevel.Information, Message = "Took a daily run of {Day}: {Score} points, place {Place}")]
    public static partial void Took(ILogger log, string day, int score, int place);

    [LoggerMessage(Level = LogLevel.Warning, Message = "A recording broke its replay: {Fault}")]
    public static partial void BrokeReplay(ILogger log, string fault);

    [LoggerMessage(Level = LogLevel.Error, Message = "A request failed: {Fault}")]
    public static partial void Failed(ILogger log, string fault);

    [LoggerMessage(Level = LogLevel.Information, Message = "The board's tables are up to date ({Store})")]
    public static partial void Migrated(ILogger log, string store);
}
