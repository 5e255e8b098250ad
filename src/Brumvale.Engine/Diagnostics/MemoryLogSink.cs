/*
 * Collects messages in arrival order in one list that the lookups scan from the start, with no
 * locking around it.
 */
namespace Brumvale.Engine.Diagnostics;

/// <summary>Keeps every line, for tests that check what the game logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    /// <summary>
    /// Hands out the list itself, so a reference kept by a test sees later writes and is emptied by
    /// Clear.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message) => _lines.Add((level, message));

    /// <summary>
    /// Matches the whole message, case included, whatever its level; a fragment is not found.
    /// </summary>
    public bool Contains(string message)
    {
        foreach (var line in _lines)
        {
            if (string.Equals(line.Message, message, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public int Count(string message)
    {
        var n = 0;
        foreach (var line in _lines)
        {
            if (string.Equals(line.Message, message, StringComparison.Ordinal))
            {
                n++;
            }
        }

        return n;
    }

    public void Clear() => _lines.Clear();
}
