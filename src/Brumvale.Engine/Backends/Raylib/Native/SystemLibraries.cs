using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// Loads the system libraries the engine imports by name only through the system's own search. Left to itself
/// the runtime looks in the program's folder first, so a <c>libc.so</c> or <c>libX11.so.6</c> copied beside
/// the game would run its code inside it. The C library is the one the process already has; the others are
/// opened by their bare name, which the system loader looks for in its own folders, never the program's or the
/// current one. What is not there is not installed, and each caller falls back. Raylib-cs's own imports of the
/// C library (to fill in Raylib's log lines) go the same way; Raylib itself is found where it was placed.
/// </summary>
internal static class SystemLibraries
{
    public const string C = "libc";
    private const string MacC = "libSystem";
    public const string X11 = "libX11.so.6";
    public const string XInput = "libXi.so.6";
    public const string Alsa = "libasound.so.2";
    public const string User32 = "user32.dll";
    public const string CoreGraphics = "/System/Library/Frameworks/CoreGraphics.framework/CoreGraphics";

    /// <summary>Raylib placed by the program itself (zero: found the usual way, beside Raylib-cs).</summary>
    public static IntPtr PlacedRaylib { get; set; }

    private static int _raylibGuarded;

    // Every import of the engine goes through here, before the first of them is ever called.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine's own imports must be resolved safely whoever hosts it.")]
    internal static void Register() => NativeLibrary.SetDllImportResolver(typeof(SystemLibraries).Assembly, Resolve);

    /// <summary>
    /// Raylib-cs's own imports go the same way, Raylib itself to where it was placed. Called before the first call
    /// into Raylib (a program that never opens a window may not carry Raylib-cs at all).
    /// </summary>
    public static void GuardRaylib()
    {
        if (Interlocked.Exchange(ref _raylibGuarded, 1) == 0)
        {
            NativeLibrary.SetDllImportResolver(typeof(Raylib_cs.Raylib).Assembly, static (name, assembly, searchPath)
                => name == Raylib_cs.Raylib.NativeLibName ? PlacedRaylib : Resolve(name, assembly, searchPath));
        }
    }

    /// <summary>The library's handle; throws <see cref="DllNotFoundException"/> rather than let the runtime search further.</summary>
    internal static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        _ = searchPath;
        if (name is C or MacC && !OperatingSystem.IsWindows())
        {
            return NativeLibrary.GetMainProgramHandle();
        }

        if (OperatingSystem.IsWindows() && !name.Contains('\\', StringComparison.Ordinal) && !name.Contains('/', StringComparison.Ordinal))
        {
            if (NativeLibrary.TryLoad(name, assembly, DllImportSearchPath.System32, out var system))
            {
                return system;
            }
        }
        else if ((Path.IsPathRooted(name) || !name.Contains('/', StringComparison.Ordinal)) && NativeLibrary.TryLoad(name, out var handle))
        {
            // A bare name goes to the loader as it is, and the loader searches only the system's folders.
            return handle;
        }

        throw new DllNotFoundException($"{name} is not installed");
    }
}
