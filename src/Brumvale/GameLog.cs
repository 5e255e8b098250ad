using Brumvale.Engine.Diagnostics;

namespace Brumvale;

/// <summary>
/// The game's log: the file under the state folder gets every line from information up, so a player's bug
/// report has the story in it; the terminal gets warnings and errors. With --verbose both get everything,
/// the per-frame debug lines included. A line said many times in a row is written once with its count.
/// </summary>
internal sealed class GameLog : IDisposable
{
    private readonly RepeatFolding _terminal;
    private readonly RepeatFolding _file;

    private GameLog(TextWriter terminal, ILogSink file, bool verbose)
    {
        _terminal = new RepeatFolding(new StderrLogSink(terminal) { MinimumLevel = verbose ? LogLevel.Debug : LogLevel.Warning });
        _file = new RepeatFolding(file);
        Log = new Log(_terminal, _file) { MinimumLevel = verbose ? LogLevel.Debug : LogLevel.Info };
    }

    public Log Log { get; }

    public static GameLog Create(TextWriter terminal, ILogSink file, bool verbose) => new(terminal, file, verbose);

    /// <summary>Tells the repeats still being counted.</summary>
    public void Dispose()
    {
        _terminal.Dispose();
        _file.Dispose();
    }
}
