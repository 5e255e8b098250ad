using Brumvale.Engine.Diagnostics;

namespace Brumvale;

/// <summary>
/// The game's log: the file under the state folder always gets every line, information included, so a
/// player's bug report has the story in it; the terminal gets warnings and errors, and everything with --verbose.
/// </summary>
internal static class GameLog
{
    public static Log Create(TextWriter terminal, ILogSink file, bool verbose)
        => new(new StderrLogSink(terminal) { MinimumLevel = verbose ? LogLevel.Info : LogLevel.Warning }, file);
}
