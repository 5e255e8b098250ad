using System.Globalization;
using System.Text;

namespace Brumvale.Engine.Diagnostics;

/// <summary>
/// Appends lines to a log file, each as <c>2026-12-23T10:15:00.123Z ERROR message</c> (UTC), the message
/// unchanged. The file is created with its folder at the first line (or <see cref="OpenNow"/>), only as a
/// regular file of this user's, never through a link; a line that would take it past its bound first rolls it
/// to <c>.1</c>, so at most one old file is kept. A file that cannot be written makes the sink go quiet.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const string RolledSuffix = ".1";

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    // Time (24 characters), a space, the level padded to five and a space: always ASCII.
    private const int PrefixLength = 24 + 1 + 5 + 1;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly long _maxBytes;
    private readonly TimeProvider _time;
    private readonly Lock _gate = new();
    private StreamWriter? _writer;
    private long _length;

    public FileLogSink(string path)
        : this(path, DefaultMaxBytes, TimeProvider.System)
    {
    }

    public FileLogSink(string path, long maxBytes, TimeProvider time)
    {
        Path = path;
        _maxBytes = maxBytes;
        _time = time;
    }

    public string Path { get; }

    /// <summary>True once the file could not be written (or the sink was disposed): further lines are dropped.</summary>
    public bool IsQuiet { get; private set; }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (IsQuiet)
            {
                return;
            }

            try
            {
                WriteLine(level, message);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                GoQuiet();
            }
        }
    }

    /// <summary>Opens the file now rather than at the first line: why it cannot be written, or null.</summary>
    public string? OpenNow()
    {
        lock (_gate)
        {
            try
            {
                _ = _writer ?? Open();
                return null;
            }
            catch (RefusedFileException ex)
            {
                GoQuiet();
                return ex.Message;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                GoQuiet();
                return Path + " cannot be written (" + ex.Message + ")";
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            GoQuiet();
        }
    }

    private void WriteLine(LogLevel level, string message)
    {
        var lineBytes = PrefixLength + Utf8.GetByteCount(message) + 1;
        var writer = _writer ?? Open();
        if (_length > 0 && _length + lineBytes > _maxBytes)
        {
            writer = Roll();
        }

        Span<char> prefix = stackalloc char[PrefixLength];
        _time.GetUtcNow().UtcDateTime.TryFormat(prefix, out var written, TimeFormat, CultureInfo.InvariantCulture);
        prefix[written++] = ' ';
        LevelName(level).AsSpan().CopyTo(prefix[written..]);
        prefix[^1] = ' ';

        writer.Write(prefix);
        writer.Write(message);
        writer.Write('\n');
        writer.Flush();
        _length += lineBytes;
    }

    private StreamWriter Open()
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var stream = OwnFile.Open(Path);
        _length = stream.Length;
        _writer = new StreamWriter(stream, Utf8);
        return _writer;
    }

    private StreamWriter Roll()
    {
        _writer!.Dispose();
        _writer = null;
        File.Move(Path, Path + RolledSuffix, overwrite: true);
        return Open();
    }

    private void GoQuiet()
    {
        IsQuiet = true;
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
        }

        _writer = null;
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };
}
