using System.Runtime.InteropServices;

namespace Brumvale.Engine.Diagnostics;

/// <summary>
/// One running game per log file: two copies appending to one file would tear each other's lines. The
/// lock is the system's lock on a file beside the log, so it goes with the process however it ends.
/// </summary>
internal sealed partial class LogFileLock : IDisposable
{
    public const string Suffix = ".lock";

    private const int Exclusive = 2; // LOCK_EX
    private const int NoWait = 4; // LOCK_NB

    // What the system says when another process holds the lock: Unix's "would block", Windows' sharing violation.
    private const int WouldBlock = 11;
    private const int WouldBlockOnMac = 35;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _file;

    private LogFileLock(FileStream file) => _file = file;

    /// <summary>The lock of the log at <paramref name="logPath"/>, or null while another running game holds it.</summary>
    /// <exception cref="RefusedFileException">The lock's path is a link or not a regular file of this user's.</exception>
    public static LogFileLock? TryTake(string logPath)
    {
        var path = logPath + Suffix;
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return new LogFileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException ex) when (ex.HResult == SharingViolation)
            {
                return null;
            }
        }

        var file = OwnFile.Open(path);
        if (flock((int)file.SafeFileHandle.DangerousGetHandle(), Exclusive | NoWait) == 0)
        {
            return new LogFileLock(file);
        }

        var error = Marshal.GetLastPInvokeError();
        file.Dispose();
        return error is WouldBlock or WouldBlockOnMac ? null : throw new RefusedFileException(path, "cannot be locked (" + Marshal.GetPInvokeErrorMessage(error) + ")");
    }

    public void Dispose() => _file.Dispose();

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int fd, int operation);
}
