namespace Brumvale.Engine.Diagnostics;

public enum LogLevel
{
    /// <summary>Lines that come every frame or physics step: kept only with --verbose.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go: standard error, a file, a test's memory.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The debug log (information, and per-frame lines at the debug level beneath it) and the error log, fanned
/// out to every sink, each line made safe to show. Lines below <see cref="MinimumLevel"/> go nowhere.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];

    public Log(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    /// <summary>Whether a line of this level goes anywhere; a caller asks before it builds a per-frame line.</summary>
    public bool IsEnabled(LogLevel level) => level >= MinimumLevel;

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        message = LogText.Escape(message);
        for (var i = 0; i < _sinks.Count; i++)
        {
            _sinks[i].Write(level, message);
        }
    }
}
