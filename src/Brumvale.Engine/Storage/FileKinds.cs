using System.Runtime.InteropServices;

namespace Brumvale.Engine.Storage;

public enum FileKind
{
    Missing,
    Regular,
    Folder,

    /// <summary>A device, a pipe, a socket: nothing to read settings from or to write them over.</summary>
    Other,
}

/// <summary>
/// What a path names, links followed. .NET reports devices and pipes as ordinary files, and reading
/// <c>/dev/zero</c> or a pipe never ends, so the kind comes from the system's own file status.
/// </summary>
public static unsafe partial class FileKinds
{
    private const int TypeMask = 0xF000; // S_IFMT
    private const int RegularType = 0x8000; // S_IFREG
    private const int FolderType = 0x4000; // S_IFDIR
    private const int CurrentFolder = -100; // AT_FDCWD
    private const uint TypeField = 1; // STATX_TYPE
    private const int StatxModeOffset = 28;
    private const int MacStatModeOffset = 4;
    private const int StatBufferBytes = 512;

    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return OfWindows(path);
        }

        var kind = OperatingSystem.IsLinux() ? LinuxKind(path) : OperatingSystem.IsMacOS() ? MacKind(path) : null;
        return kind ?? (Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing);
    }

    // Every failure to look (no such path, no permission to search a folder on the way) reads as missing.
    private static FileKind FromMode(int result, int mode) => result != 0
        ? FileKind.Missing
        : (mode & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            FolderType => FileKind.Folder,
            _ => FileKind.Other,
        };

    private static FileKind OfWindows(string path)
    {
        try
        {
            var attributes = File.GetAttributes(path);
            return (attributes & FileAttributes.Directory) != 0 ? FileKind.Folder
                : (attributes & FileAttributes.Device) != 0 ? FileKind.Other
                : FileKind.Regular;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return FileKind.Missing;
        }
    }

    // statx has one layout on every Linux architecture; the mode is a 16-bit field at byte 28.
    private static FileKind? LinuxKind(string path)
    {
        var buffer = stackalloc byte[StatBufferBytes];
        try
        {
            var result = statx(CurrentFolder, path, 0, TypeField, buffer);
            return FromMode(result, *(ushort*)(buffer + StatxModeOffset));
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    // The 64-bit-inode stat of macOS keeps its mode at byte 4 on both processors.
    private static FileKind? MacKind(string path)
    {
        var buffer = stackalloc byte[StatBufferBytes];
        try
        {
            var result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacStatIntel(path, buffer) : MacStat(path, buffer);
            return FromMode(result, *(ushort*)(buffer + MacStatModeOffset));
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacStat(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacStatIntel(string path, byte* buffer);
}
