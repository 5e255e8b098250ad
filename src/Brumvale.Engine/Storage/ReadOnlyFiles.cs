using Brumvale.Engine.Backends.Raylib.Native;

namespace Brumvale.Engine.Storage;

/// <summary>
/// Tells a file its owner has made read-only. Replacing a file only needs its folder to be writable, so an
/// atomic save would quietly replace a file the player protected; this asks the file itself first.
/// </summary>
internal static class ReadOnlyFiles
{
    private const UnixFileMode AnyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    public static bool IsReadOnly(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return (File.GetAttributes(path) & FileAttributes.ReadOnly) != 0;
            }

            // A superuser may write anything, so the write bits count as well as the system's answer.
            return (File.GetUnixFileMode(path) & AnyWrite) == 0 || PosixCalls.access(path, PosixCalls.WriteAccess) != 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }
}
