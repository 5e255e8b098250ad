using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brumvale.Engine.Diagnostics;

/// <summary>A file the log may not use, with the reason in a few words ("it is a link").</summary>
public sealed class RefusedFileException(string path, string reason) : IOException(path + " " + reason)
{
    public string Reason { get; } = reason;
}

/// <summary>
/// Opens a file of the log's own: a regular file of this user's, never through a link and never a pipe or a
/// device (opening a pipe to write waits for a reader that never comes). The checks are made on the opened
/// file itself, so nothing can be swapped in between a look and the open. A missing file is made new, only
/// if nothing has its name, readable by this user alone.
/// </summary>
internal static unsafe partial class OwnFile
{
    private const int ReadWrite = 2; // O_RDWR
    private const int NoSuchFile = 2; // ENOENT
    private const int NoReader = 6; // ENXIO: a pipe with no one reading
    private const int IsFolder = 21; // EISDIR
    private const int LinuxLoop = 40; // ELOOP: the last part of the path is a link
    private const int MacLoop = 62;
    private const int StatBufferBytes = 512;
    private const int TypeMask = 0xF000; // S_IFMT
    private const int RegularType = 0x8000; // S_IFREG

    private static readonly UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The file for reading and writing, its position at its end.</summary>
    /// <exception cref="RefusedFileException">The path is a link, a folder, a pipe, a device or someone else's file.</exception>
    public static FileStream Open(string path)
    {
        for (var attempt = 0; ; attempt++)
        {
            var stream = OperatingSystem.IsWindows() ? OpenOnWindows(path) : OpenOnUnix(path);
            if (stream is not null)
            {
                stream.Seek(0, SeekOrigin.End);
                return stream;
            }

            try
            {
                // Made only if nothing has the name: a link planted meanwhile makes this fail, not write through it.
                var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.ReadWrite, Share = FileShare.ReadWrite };
                if (!OperatingSystem.IsWindows())
                {
                    options.UnixCreateMode = OwnerOnly;
                }

                return new FileStream(path, options);
            }
            catch (IOException) when (attempt == 0 && Path.Exists(path))
            {
                // Made by someone else just now: open it as it is, with its checks.
            }
        }
    }

    private static FileStream? OpenOnWindows(string path)
    {
        try
        {
            if ((File.GetAttributes(path) & (FileAttributes.ReparsePoint | FileAttributes.Directory | FileAttributes.Device)) != 0)
            {
                throw new RefusedFileException(path, "is a link, a folder or a device");
            }
        }
        catch (FileNotFoundException)
        {
            return null;
        }

        return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
    }

    private static FileStream? OpenOnUnix(string path)
    {
        var fd = open(path, ReadWrite | NoFollowFlag() | NonBlockFlag() | CloseOnExecFlag());
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error switch
            {
                NoSuchFile => null,
                LinuxLoop or MacLoop => throw new RefusedFileException(path, "is a link"),
                NoReader => throw new RefusedFileException(path, "is not a regular file"),
                IsFolder => throw new RefusedFileException(path, "is a folder"),
                _ => throw new RefusedFileException(path, "cannot be opened (" + Marshal.GetPInvokeErrorMessage(error) + ")"),
            };
        }

        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            var (mode, owner) = Status(fd);
            if ((mode & TypeMask) != RegularType)
            {
                throw new RefusedFileException(path, "is not a regular file");
            }

            if (owner != geteuid())
            {
                throw new RefusedFileException(path, "belongs to another user");
            }

            return new FileStream(handle, FileAccess.ReadWrite);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // The type and owner of an open file: statx on Linux (one layout everywhere), the 64-bit-inode fstat on macOS.
    private static (int Mode, uint Owner) Status(int fd)
    {
        var buffer = stackalloc byte[StatBufferBytes];
        if (OperatingSystem.IsMacOS())
        {
            var failed = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacStatIntel(fd, buffer) : MacStat(fd, buffer);
            return failed != 0 ? (0, uint.MaxValue) : (*(ushort*)(buffer + 4), *(uint*)(buffer + 16));
        }

        const int EmptyPath = 0x1000; // AT_EMPTY_PATH: the file the descriptor names
        const uint TypeModeOwner = 0x1 | 0x2 | 0x8; // STATX_TYPE | STATX_MODE | STATX_UID
        return statx(fd, string.Empty, EmptyPath, TypeModeOwner, buffer) != 0
            ? (0, uint.MaxValue)
            : (*(ushort*)(buffer + 28), *(uint*)(buffer + 20));
    }

    private static int NoFollowFlag() => OperatingSystem.IsMacOS() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    private static int NonBlockFlag() => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int CloseOnExecFlag() => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    // Called with its two fixed arguments only: no mode, so the variadic call is the same on every processor.
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "fstat")]
    private static partial int MacStat(int fd, byte* buffer);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64")]
    private static partial int MacStatIntel(int fd, byte* buffer);

    [LibraryImport("libc")]
    private static partial uint geteuid();
}
