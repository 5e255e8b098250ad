using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// What the system itself says of a path: its type, owner, permission bits, size, and the device and inode that
/// name the file whatever path reaches it. .NET reports devices and pipes as ordinary files and has no owner
/// or inode, so this asks <c>statx</c> (Linux) or <c>stat</c> (macOS); elsewhere there is no answer.
/// </summary>
internal readonly record struct FileStatus(int Mode, uint Owner, long Size, ulong Device, ulong Inode, uint Links)
{
    public const int TypeMask = 0xF000; // S_IFMT
    public const int RegularType = 0x8000; // S_IFREG
    public const int FolderType = 0x4000; // S_IFDIR
    public const int LinkType = 0xA000; // S_IFLNK
    public const int GroupWrite = 0x10; // S_IWGRP
    public const int OthersWrite = 0x2; // S_IWOTH
    public const int Sticky = 0x200; // S_ISVTX

    public int Type => Mode & TypeMask;

    public bool IsRegular => Type == RegularType;

    public bool IsFolder => Type == FolderType;

    public bool IsLink => Type == LinkType;

    /// <summary>The path's status, links followed; null when it cannot be had (no such path, no system call for it).</summary>
    public static FileStatus? Of(string path) => Read(path, followLinks: true);

    /// <summary>The status of the path itself: a link is reported as a link.</summary>
    public static FileStatus? OfLink(string path) => Read(path, followLinks: false);

    /// <summary>The status of an open file (Linux only; elsewhere null).</summary>
    public static FileStatus? Of(Microsoft.Win32.SafeHandles.SafeFileHandle handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        try
        {
            return OperatingSystem.IsLinux() ? PosixCalls.Statx((int)handle.DangerousGetHandle()) : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The same file as <paramref name="other"/>, whatever names reach either.</summary>
    public bool IsSameFile(FileStatus other) => Device == other.Device && Inode == other.Inode;

    /// <summary>The user this process acts as (the effective one), or null off Unix.</summary>
    public static uint? CurrentUser()
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        try
        {
            return PosixCalls.geteuid();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static FileStatus? Read(string path, bool followLinks)
    {
        try
        {
            return OperatingSystem.IsLinux() ? PosixCalls.Statx(path, followLinks)
                : OperatingSystem.IsMacOS() ? PosixCalls.MacStat(path, followLinks)
                : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
