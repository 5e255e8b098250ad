using System.Security.Cryptography;
using System.Text;
using Brumvale.Engine.Storage;

namespace Brumvale.Cli;

/// <summary>
/// Checks the files the command line names before the game starts, so a bad one is one line and exit 2
/// rather than a surprise later: a preference file that is not ours stays untouched, and a screenshot
/// that could never be written is known before the run, not lost at its end.
/// </summary>
internal static class OptionPaths
{
    public const int RefusedExitCode = 2;

    // The longest file name the usual file systems take, and the longest path, in bytes.
    private const int MaxNameBytes = 255;
    private const int MaxPathBytes = 4095;

    // What the game adds to the preference file's name for the files beside it: a save's temporary file
    // (".0123abcd.tmp") and a broken file set aside (".corrupt-20260101T000000Z-99").
    private const int PrefsNameRoom = 28;

    /// <summary>The one line that refuses the options, or null when their files are fine.</summary>
    public static string? Refusal(GameOptions options)
    {
        if (options.PrefsPath is { } prefs && (NameRefusal(prefs, PrefsNameRoom) ?? GivenPreferenceFile.Refusal(prefs)) is { } why)
        {
            return $"--prefs {prefs}: {why}; nothing was changed";
        }

        if (options.ScreenshotPath is { } shot && ScreenshotRefusal(shot) is { } cannot)
        {
            return $"--screenshot {shot}: {cannot}";
        }

        if (options.RecordPath is { } record && ScreenshotRefusal(record) is { } unwritable)
        {
            return $"--record {record}: {unwritable}";
        }

        return null;
    }

    /// <summary>Makes the picture's folder now and tries a file in it, so the end of the run cannot fail for those reasons.</summary>
    public static string? ScreenshotRefusal(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (NameRefusal(full, 0) is { } tooLong)
            {
                return tooLong;
            }

            var kind = FileKinds.Of(full);
            if (kind is FileKind.Folder or FileKind.Other)
            {
                return kind == FileKind.Folder ? "it is a folder" : "it is not a regular file";
            }

            var folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            return CanWriteIn(folder) ? null : $"no file can be made in {folder}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot be written there ({ex.Message})";
        }
    }

    /// <summary>Why the system would refuse the path's name, with <paramref name="room"/> bytes more added to it; null when it takes it.</summary>
    private static string? NameRefusal(string path, int room)
    {
        var full = Path.GetFullPath(path);
        var most = MaxNameBytes - room;
        return Encoding.UTF8.GetByteCount(Path.GetFileName(full)) > most ? $"the file name is too long (at most {most} bytes)"
            : Encoding.UTF8.GetByteCount(full) + room > MaxPathBytes ? "the path is too long"
            : null;
    }

    private static bool CanWriteIn(string folder)
    {
        var probe = Path.Combine(folder, "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4)) + ".probe");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
