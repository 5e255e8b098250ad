using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brumvale.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Sends Raylib's own log lines through our log: warnings and errors only, unless verbose. While the
/// window opens the lines are held back, so a failure to open can be told in one line of our own.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private const string Prefix = "raylib: ";

    private static readonly List<(LogLevel Level, string Message)> Held = [];
    private static Log? _log;
    private static bool _holding;

    public static void Attach(Log log, bool verbose)
    {
        _log = log;
        SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        SetTraceLogCallback(&OnLine);
    }

    public static void Hold() => _holding = true;

    /// <summary>Stops holding and passes the held lines on.</summary>
    public static void Release()
    {
        _holding = false;
        foreach (var (level, message) in Held)
        {
            _log?.Write(level, message);
        }

        Held.Clear();
    }

    /// <summary>Stops holding and drops the held lines, giving back the first warning or error among them.</summary>
    public static string? DiscardHeld()
    {
        _holding = false;
        string? first = null;
        foreach (var (level, message) in Held)
        {
            if (level >= LogLevel.Warning)
            {
                first = message[Prefix.Length..];
                break;
            }
        }

        Held.Clear();
        return first;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* text, sbyte* args)
    {
        // Nothing may escape into native code.
        try
        {
            var message = Prefix + Format(text, args);
            var ours = level switch
            {
                >= (int)TraceLogLevel.Error => LogLevel.Error,
                (int)TraceLogLevel.Warning => LogLevel.Warning,
                _ => LogLevel.Info,
            };
            if (_holding)
            {
                Held.Add((ours, message));
            }
            else
            {
                _log?.Write(ours, message);
            }
        }
        catch (Exception)
        {
        }
    }

    /// <summary>The printf-style line filled in by the C library; where that fails, the format text as it is.</summary>
    private static string Format(sbyte* text, sbyte* args)
    {
        try
        {
            return Logging.GetLogMessage((nint)text, (nint)args);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
        }
    }
}
