using System.Globalization;
using Brumvale.Engine.Diagnostics;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Every file Raylib saves passes through here. A picture the game asked for goes where it was asked. Raylib's
/// own screenshot key (F12) would write <c>screenshot000.png</c> into the current folder, over whatever has
/// that name there: its pictures go to the player's pictures folder instead, under a name of their own, and
/// the path is said. Anything else Raylib would save unasked is refused.
/// </summary>
internal sealed class ScreenshotFiles(string appName, string picturesFolder, TimeProvider time, Log? log)
{
    private const string PictureExtension = ".png";

    private string? _asked;

    /// <summary>True once a save was turned away from where Raylib meant it, until Raylib's line about that is dropped.</summary>
    public bool Redirected { get; set; }

    /// <summary>The next save to <paramref name="path"/> is the game's own.</summary>
    public void Expect(string? path) => _asked = path;

    /// <summary>Where the bytes went; null when nothing was written.</summary>
    public string? Save(string name, ReadOnlySpan<byte> data)
    {
        if (_asked is { } asked && string.Equals(name, asked, StringComparison.Ordinal))
        {
            return TryWrite(name, data, FileMode.Create) ? name : null;
        }

        if (!name.EndsWith(PictureExtension, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        Redirected = true;
        var folder = Path.Combine(picturesFolder, appName);
        var stamp = time.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"{appName}-{stamp}{PictureExtension}");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{appName}-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}{PictureExtension}");
        }

        if (!TryCreateFolder(folder) || !TryWrite(path, data, FileMode.CreateNew))
        {
            log?.Warning($"Could not save the screenshot to {path}");
            return null;
        }

        log?.Info($"Screenshot saved to {path}");
        LogText.WriteLine(Console.Out, $"screenshot {path}");
        return path;
    }

    private static bool TryCreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private static bool TryWrite(string path, ReadOnlySpan<byte> data, FileMode mode)
    {
        try
        {
            using var file = new FileStream(path, mode, FileAccess.Write, FileShare.None);
            file.Write(data);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
