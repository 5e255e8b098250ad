using System.Globalization;

namespace Brumvale.Engine.Diagnostics;

/// <summary>
/// The log file this running copy of the game owns: the one it was given, or, while other copies hold that
/// one, the first free numbered file beside it (<c>brumvale-2.log</c>, <c>brumvale-3.log</c> …). A path that
/// is a link, a pipe or someone else's file is refused: the game goes on without a log file and says why.
/// </summary>
public sealed class LogFileClaim : IDisposable
{
    /// <summary>The most copies that keep a log of their own; more is surely a loop starting the game.</summary>
    public const int MaxCopies = 9;

    private readonly LogFileLock? _lock;

    private LogFileClaim(FileLogSink? sink, LogFileLock? held, string? refusal)
    {
        Sink = sink;
        _lock = held;
        Refusal = refusal;
    }

    /// <summary>The file's sink, open; null when refused.</summary>
    public FileLogSink? Sink { get; }

    /// <summary>Why there is no log file, in one line; null when there is one.</summary>
    public string? Refusal { get; }

    public static LogFileClaim Take(string path) => Take(path, FileLogSink.DefaultMaxBytes, TimeProvider.System);

    public static LogFileClaim Take(string path, long maxBytes, TimeProvider time)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            for (var copy = 1; copy <= MaxCopies; copy++)
            {
                var candidate = Numbered(path, copy);
                if (LogFileLock.TryTake(candidate) is not { } held)
                {
                    continue;
                }

                var sink = new FileLogSink(candidate, maxBytes, time);
                if (sink.OpenNow() is { } reason)
                {
                    held.Dispose();
                    return Refused(reason);
                }

                return new LogFileClaim(sink, held, null);
            }

            return Refused($"{MaxCopies} copies of the game already keep their logs beside {path}");
        }
        catch (RefusedFileException ex)
        {
            return Refused(ex.Message);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Refused($"{path} cannot be written ({ex.Message})");
        }
    }

    /// <summary>The log of the <paramref name="copy"/>-th copy running: the path itself for the first.</summary>
    public static string Numbered(string path, int copy)
    {
        if (copy == 1)
        {
            return path;
        }

        var extension = Path.GetExtension(path);
        return path[..^extension.Length] + "-" + copy.ToString(CultureInfo.InvariantCulture) + extension;
    }

    public void Dispose()
    {
        Sink?.Dispose();
        _lock?.Dispose();
    }

    private static LogFileClaim Refused(string reason) => new(null, null, "No log file this run: " + reason);
}
