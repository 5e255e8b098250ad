/*
 * Asks the operating system for file status, real paths and the acting user, and turns the raw
 * answers into managed values. Both Linux forms, by path and by open descriptor, meet in one
 * private method that fills a stack buffer and picks fields out by byte offset; macOS has its own
 * reader with other offsets. A failed status or path call comes back as null, without the error
 * code. Imports bind on first use, so a missing library or function throws from the call itself,
 * and callers must be ready for that.
 */
using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>The C library's file calls, with the layouts of the status buffers they fill.</summary>
internal static unsafe partial class PosixCalls
{
    /// <summary>
    /// Relative paths start from the working directory; an absolute path ignores this value.
    /// </summary>
    private const int CurrentFolder = -100; // AT_FDCWD
    private const int NoFollow = 0x100; // AT_SYMLINK_NOFOLLOW
    /// <summary>
    /// Lets statx report on the descriptor itself when the path is empty; without the flag an empty
    /// path is an error.
    /// </summary>
    private const int EmptyPath = 0x1000; // AT_EMPTY_PATH
    private const uint Wanted = 0x1 | 0x2 | 0x4 | 0x8 | 0x100 | 0x200; // STATX_TYPE, MODE, NLINK, UID, INO, SIZE
    /// <summary>
    /// Must stay at least as large as the biggest structure written: 256 bytes for statx, 144 for
    /// the macOS stat.
    /// </summary>
    private const int StatBufferBytes = 512;

    public const int WriteAccess = 2; // W_OK

    // struct statx has one layout on every Linux architecture.
    public static FileStatus? Statx(string path, bool followLinks) => Statx(CurrentFolder, path, followLinks ? 0 : NoFollow);

    /// <summary>The status of a file this process has open.</summary>
    public static FileStatus? Statx(int descriptor) => Statx(descriptor, string.Empty, EmptyPath);

    private static FileStatus? Statx(int folder, string path, int flags)
    {
        var b = stackalloc byte[StatBufferBytes];
        if (statx(folder, path, flags, Wanted, b) != 0)
        {
            return null;
        }

        // Major number in the high half, minor in the low: 8 and 1 give 0x800000001, so two
        // devices never share a value.
        var device = ((ulong)*(uint*)(b + 136) << 32) | *(uint*)(b + 140);
        // Each cast must match its field's width as well as its offset; the mode is only 16 bits
        // wide.
        return new FileStatus(*(ushort*)(b + 28), *(uint*)(b + 20), *(long*)(b + 40), device, *(ulong*)(b + 32), *(uint*)(b + 16));
    }

    // The 64-bit-inode struct stat of macOS, the same on both processors.
    public static FileStatus? MacStat(string path, bool followLinks)
    {
        var b = stackalloc byte[StatBufferBytes];
        var intel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
        var result = followLinks
            ? intel ? MacStatIntel(path, b) : MacStatArm(path, b)
            : intel ? MacLinkStatIntel(path, b) : MacLinkStatArm(path, b);
        return result != 0 ? null
            : new FileStatus(*(ushort*)(b + 4), *(uint*)(b + 16), *(long*)(b + 96), *(uint*)b, *(ulong*)(b + 8), *(ushort*)(b + 6));
    }

    /// <summary>The path with every link and <c>..</c> resolved, or null when some part of it is missing.</summary>
    public static string? RealPath(string path)
    {
        // A null second argument makes the C library allocate the result, which this method then
        // owns.
        var resolved = realpath(path, 0);
        if (resolved == 0)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(resolved);
        }
        finally
        {
            // Runs even if the conversion throws; the memory came from the C heap, so the garbage
            // collector would never reclaim it.
            free(resolved);
        }
    }

    [LibraryImport(SystemLibraries.C)]
    public static partial uint geteuid();

    [LibraryImport(SystemLibraries.C, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int access(string path, int mode);

    [LibraryImport(SystemLibraries.C)]
    public static partial int malloc_trim(nuint pad);

    [LibraryImport(SystemLibraries.C, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint realpath(string path, nint resolved);

    [LibraryImport(SystemLibraries.C)]
    private static partial void free(nint pointer);

    [LibraryImport(SystemLibraries.C, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport(SystemLibraries.C, EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacStatArm(string path, byte* buffer);

    /// <summary>
    /// On Intel the plain name gives the older layout with 32-bit inodes, which the offsets in
    /// MacStat would misread.
    /// </summary>
    [LibraryImport(SystemLibraries.C, EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacStatIntel(string path, byte* buffer);

    [LibraryImport(SystemLibraries.C, EntryPoint = "lstat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacLinkStatArm(string path, byte* buffer);

    [LibraryImport(SystemLibraries.C, EntryPoint = "lstat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacLinkStatIntel(string path, byte* buffer);
}
