using Brumvale.Engine.Backends.Raylib.Native;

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
public static class FileKinds
{
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return OfWindows(path);
        }

        // Every failure to look (no such path, no permission to search a folder on the way) reads as missing.
        if (FileStatus.Of(path) is { } status)
        {
            return status.IsRegular ? FileKind.Regular : status.IsFolder ? FileKind.Folder : FileKind.Other;
        }

        // Only a system without the call (an old C library) is asked the runtime's way.
        return FileStatus.Of("/") is null ? Fallback(path) : FileKind.Missing;
    }

    /// <summary>
    /// Why a file may not be read whole: it is not a regular file, or it is larger than <paramref name="maxBytes"/>;
    /// null when it may (or is missing, which the caller tells apart itself).
    /// </summary>
    public static string? ReadRefusal(string path, long maxBytes)
    {
        switch (Of(path))
        {
            case FileKind.Folder:
                return "it is a folder";
            case FileKind.Other:
                return "it is not a regular file";
            case FileKind.Missing:
                return null;
        }

        try
        {
            return new FileInfo(path).Length > maxBytes ? "it is too large" : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static FileKind Fallback(string path)
        => Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;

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
}
