using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;
using Raylib_cs;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>Takes over Raylib's file saving, so each file it saves goes where <see cref="ScreenshotFiles"/> says.</summary>
internal static unsafe class RaylibSaves
{
    private const string RefusedLineEnd = "Screenshot could not be saved";

    private static ScreenshotFiles? _files;

    public static void Attach(string appName, Log log)
    {
        _files = new ScreenshotFiles(appName, PicturesFolder.ForThisMachine(), TimeProvider.System, log);
        Raylib_cs.Raylib.SetSaveFileDataCallback(&OnSave);
    }

    /// <summary>The next save to <paramref name="path"/> is the game's own (null: none is).</summary>
    public static void Expect(string? path) => _files?.Expect(path);

    /// <summary>Raylib's own line that its screenshot is not where it meant it, once it was put elsewhere: not worth a warning.</summary>
    public static bool IsMovedScreenshotLine(string line)
    {
        if (_files is not { Redirected: true } files || !line.EndsWith(RefusedLineEnd, StringComparison.Ordinal))
        {
            return false;
        }

        files.Redirected = false;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static CBool OnSave(sbyte* fileName, void* data, int size)
    {
        // Nothing may escape into native code.
        try
        {
            var name = Marshal.PtrToStringUTF8((nint)fileName);
            return name is not null && size >= 0 && _files?.Save(name, new ReadOnlySpan<byte>(data, size)) is not null;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
