/*
 * Checks where ScreenshotFiles puts the bytes it is handed for a path. A path announced through
 * Expect is written as asked; an unannounced picture is moved to the game's folder under Pictures,
 * and another kind of file is dropped. Save returns the path it wrote, or null when it wrote
 * nothing, and Redirected tells whether a picture was moved.
 */
using Brumvale.Engine.Backends.Raylib;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Tests.Storage;

namespace Brumvale.Engine.Tests.Backends.Raylib;

public sealed class ScreenshotFilesTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 12, 0, 0, TimeSpan.Zero);
    private static readonly byte[] Picture = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Raylibs_own_screenshots_go_to_the_pictures_folder_under_new_names_and_never_over_the_current_folders_files()
    {
        var current = Directory.CreateDirectory(_folder["current"]).FullName;
        var players = Path.Combine(current, "screenshot000.png");
        File.WriteAllText(players, "the player's own picture");
        var files = new ScreenshotFiles("Brumvale", _folder["Pictures"], new FixedTime(Noon), new Log(_lines));

        var first = files.Save(players, Picture);
        // Both saves carry the same timestamp, so the second must find another name instead of
        // overwriting the first.
        var second = files.Save(players, Picture);

        Assert.Equal(Path.Combine(_folder["Pictures"], "Brumvale", "Brumvale-" + Noon.ToLocalTime().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".png"), first);
        Assert.NotEqual(first, second);
        Assert.Equal(Picture, File.ReadAllBytes(second!));
        Assert.Equal("the player's own picture", File.ReadAllText(players));
        // The player's file is still the only one here, so nothing was written beside it either.
        Assert.Equal([players], Directory.GetFiles(current));
        Assert.Contains(_lines.Lines, l => l.Message == "Screenshot saved to " + first);
        Assert.True(files.Redirected);
    }

    [Fact]
    public void A_picture_the_game_asked_for_goes_where_asked_and_other_unasked_files_nowhere()
    {
        var files = new ScreenshotFiles("Brumvale", _folder["Pictures"], new FixedTime(Noon), new Log(_lines));
        var asked = _folder["last.png"];

        files.Expect(asked);
        Assert.Equal(asked, files.Save(asked, Picture));
        // Withdraws the request, so the next Save is judged as one the game did not ask for.
        files.Expect(null);

        Assert.Null(files.Save(_folder["sound.wav"], Picture));
        Assert.Equal(Picture, File.ReadAllBytes(asked));
        Assert.False(File.Exists(_folder["sound.wav"]));
        Assert.False(files.Redirected);
    }
}
