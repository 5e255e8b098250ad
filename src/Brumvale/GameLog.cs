using Brumvale.Engine.Diagnostics;

namespace Brumvale;

/// <summary>
/// The game's log: the file under the state folder gets every line from information up, so a player's bug
/// report has the story in it; the terminal gets warnings and errors. With --verbose both get everything,
/// the per-frame debug lines included. A line said many times in a row is written once with its count.
/// Each running copy of the game owns its file (a second one writes to a numbered file beside it); a file
/// the log may not use leaves the game without one, said in one line on the terminal.
/// </summary>
internal sealed class GameLog : IDisposable
{
    private readonly RepeatFolding _terminal;
    private readonly RepeatFolding? _file;
    private readonly LogFileClaim? _claim;

    private GameLog(TextWriter terminal, ILogSink? file, bool verbose, LogFileClaim? claim)
    {
        _terminal = new RepeatFolding(new StderrLogSink(terminal) { MinimumLevel = verbose ? LogLevel.Debug : LogLevel.Warning });
        _claim = claim;
        Log = new Log(_terminal) { MinimumLevel = verbose ? LogLevel.Debug : LogLevel.Info };
        if (file is not null)
        {
            _file = new RepeatFolding(file);
            Log.AddSink(_file);
        }
    }

    public Log Log { get; }

    public static GameLog Create(TextWriter terminal, ILogSink file, bool verbose) => new(terminal, file, verbose, claim: null);

    /// <summary>The log over the file at <paramref name="path"/>, or over the first free one beside it.</summary>
    public static GameLog Open(string path, TextWriter terminal, bool verbose)
    {
        var claim = LogFileClaim.Take(path);
        var log = new GameLog(terminal, claim.Sink, verbose, claim);
        if (claim.Refusal is { } refusal)
        {
            log.Log.Warning(refusal);
        }
        else if (claim.Sink!.Path != path)
        {
            log.Log.Info("Another copy of the game keeps " + path + "; this one logs here");
        }

        return log;
    }

    /// <summary>Tells the repeats still being counted, then lets go of the file.</summary>
    public void Dispose()
    {
        _terminal.Dispose();
        _file?.Dispose();
        _claim?.Dispose();
    }
}
