using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// Without a sound card the system's sound library prints dozens of lines of its own straight to standard
/// error before the device gives up; our one "running silent" line says it all, so those are turned off.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine (nothing to quieten), or one without the hook.
            FallBacks.Tell("ALSA error handler", ex.Message, "the sound library's own lines reach standard error");
        }
    }

    [LibraryImport(SystemLibraries.Alsa)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
        _ = file;
        _ = line;
        _ = function;
        _ = error;
        _ = format;
    }
}
