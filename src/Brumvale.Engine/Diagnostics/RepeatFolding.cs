namespace Brumvale.Engine.Diagnostics;

/// <summary>
/// Folds a line said again and again in a row into one line with a count: the first is passed on at once,
/// the repeats are counted, and "… repeated N times" follows as soon as another line comes (or the log
/// closes); a line said just twice is simply written twice. A body resting on another, logging each step of
/// the contact, would otherwise fill the file with one line an hour long.
/// </summary>
public sealed class RepeatFolding(ILogSink inner) : ILogSink, IDisposable
{
    private readonly Lock _gate = new();
    private LogLevel _level;
    private string? _last;
    private long _repeats;

    public static string RepeatedLine(long repeats) => "… repeated " + repeats.ToString(System.Globalization.CultureInfo.InvariantCulture) + " times";

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (level == _level && string.Equals(message, _last, StringComparison.Ordinal))
            {
                _repeats++;
                return;
            }

            TellRepeats();
            inner.Write(level, message);
            _level = level;
            _last = message;
        }
    }

    /// <summary>Writes the count of the repeats not yet told.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            TellRepeats();
        }
    }

    public void Dispose() => Flush();

    private void TellRepeats()
    {
        // One repeat is as short said again as counted.
        if (_repeats > 0)
        {
            inner.Write(_level, _repeats == 1 ? _last! : RepeatedLine(_repeats));
            _repeats = 0;
        }
    }
}
