using System.Runtime.Versioning;
using System.Runtime.InteropServices;

namespace Brumvale.Native;

/// <summary>
/// A folder only this user can change: a real folder (not a link), owned by the user, writable by no one else.
/// A library loaded from anywhere else could be swapped by another account between the check and the load.
/// </summary>
[SupportedOSPlatform("linux")]
internal static unsafe partial class PrivateFolder
{
    private const int CurrentFolder = -100; // AT_FDCWD
    private const int NoFollow = 0x100; // AT_SYMLINK_NOFOLLOW
    private const uint TypeModeOwner = 0x1 | 0x2 | 0x8; // STATX_TYPE | STATX_MODE | STATX_UID
    private const int OwnerOffset = 20;
    private const int ModeOffset = 28;
    private const int StatBufferBytes = 512;
    private const int TypeMask = 0xF000; // S_IFMT
    private const int FolderType = 0x4000; // S_IFDIR
    private const int OthersWrite = 0x12; // S_IWGRP | S_IWOTH

    /// <summary>Makes the folder (only the user may enter it) if missing; throws unless it is the user's own.</summary>
    public static void Ensure(string path)
    {
        if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        if (!IsOwn(path))
        {
            throw new IOException($"{path} is not a folder of this user's own that no one else can write");
        }
    }

    public static bool IsOwn(string path)
    {
        var buffer = stackalloc byte[StatBufferBytes];
        if (statx(CurrentFolder, path, NoFollow, TypeModeOwner, buffer) != 0)
        {
            return false;
        }

        var mode = *(ushort*)(buffer + ModeOffset);
        return (mode & TypeMask) == FolderType && (mode & OthersWrite) == 0 && *(uint*)(buffer + OwnerOffset) == geteuid();
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc")]
    private static partial uint geteuid();
}
