using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brumvale.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Sends Raylib's own log lines through our log: warnings and errors only, unless verbose. While the window
/// opens every line goes to the log at once as information (the file keeps them even if the start crashes)
/// and the warnings are held back from the terminal, so a failure to open can be told in one line of our own.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private const string Prefix = "raylib: ";

    private static readonly List<(LogLevel Level, string Message)> Held = [];
    private static Log? _log;
    private static bool _verbose;
    private static bool _holding;
    private static Action<string>? _fatal;

    public static void Attach(Log log, bool verbose)
    {
        _log = log;
        _verbose = verbose;
        SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        SetTraceLogCallback(&OnLine);
    }

    /// <param name="fatal">Told the first warning when Raylib reports a failure it would not survive; it must not return.</param>
    public static void Hold(Action<string>? fatal)
    {
        _fatal = fatal;
        _holding = true;
        SetTraceLogLevel(TraceLogLevel.Info);
    }

    /// <summary>Stops holding and passes the held warnings on.</summary>
    public static void Release()
    {
        StopHolding();
        foreach (var (level, message) in Held)
        {
            _log?.Write(level, message);
        }

        Held.Clear();
    }

    /// <summary>Stops holding and drops the held warnings, giving back the first of them.</summary>
    public static string? DiscardHeld()
    {
        StopHolding();
        var first = FirstHeld();
        Held.Clear();
        return first;
    }

    private static void StopHolding()
    {
        _holding = false;
        _fatal = null;
        SetTraceLogLevel(_verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
    }

    private static string? FirstHeld() => Held.Count > 0 ? Held[0].Message[Prefix.Length..] : null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* text, sbyte* args)
    {
        // Nothing may escape into native code.
        try
        {
            var line = Format(text, args);
            if (RaylibSaves.IsMovedScreenshotLine(line))
            {
                return;
            }

            var message = Prefix + line;
            var ours = level switch
            {
                >= (int)TraceLogLevel.Error => LogLevel.Error,
                (int)TraceLogLevel.Warning => LogLevel.Warning,
                _ => LogLevel.Info,
            };
            if (!_holding)
            {
                _log?.Write(ours, message);
                return;
            }

            _log?.Write(LogLevel.Info, message);
            if (ours >= LogLevel.Warning)
            {
                Held.Add((ours, message));
            }

            if (_fatal is { } fatal && RaylibStartFailure.IsFatal(line))
            {
                fatal(FirstHeld() ?? line);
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
