namespace Brumvale.Engine.Diagnostics;

/// <summary>
/// One line per message on standard error; information lines are the message alone, warnings and errors
/// carry a mark in front. A stream that cannot be written makes the sink go quiet.
/// </summary>
public sealed class StderrLogSink : ILogSink
{
    private readonly TextWriter _writer;
    private readonly Lock _gate = new();
    private bool _quiet;

    public StderrLogSink()
        : this(Console.Error)
    {
    }

    public StderrLogSink(TextWriter writer) => _writer = writer;

    /// <summary>Lines below this level stay off the terminal (the log file still has them).</summary>
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_quiet || level < MinimumLevel)
            {
                return;
            }

            try
            {
                _writer.Write(Mark(level));
                _writer.WriteLine(message);
                _writer.Flush();
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                _quiet = true;
            }
        }
    }

    private static string Mark(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning: ",
        LogLevel.Error => "error: ",
        _ => string.Empty,
    };
}
