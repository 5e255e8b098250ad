/*
 * Presses SAVE CARD on the share panel against a real temporary folder, and checks which pictures
 * folder is picked from a Linux user's settings. The card tests build a ShareFixture on the
 * Pictures path, crash into the game-over screen to open the panel, click, then compare files,
 * status text and log. Pictures is not created up front, so a test can leave it missing, fill it,
 * or put a file in its place. xUnit builds a new instance for each test, so the folder is not
 * shared, and Dispose removes it.
 */
using System.Buffers.Binary;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;
using Brumvale.Game.Flow;
using Brumvale.Platform;
using Brumvale.UI.Screens;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.Platform;

public sealed class ScoreCardTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brumvale-pictures-");

    public void Dispose() => _folder.Delete(recursive: true);

    private string Pictures => Path.Combine(_folder.FullName, "Pictures");

    [Fact]
    public void Save_card_writes_a_new_png_into_the_pictures_folder_each_time_and_shows_where()
    {
        var share = new ShareFixture(new Uri("https://brumvale.example/"), pictures: Pictures);
        share.FromGameOver();
        // File names carry the score as the screen shows it, so the expected names go through
        // ShownScore instead of using the raw score.
        var points = ShownScore.Of(share.F.Game.scoreController.score);

        Click(share.F, "SAVE CARD");
        Click(share.F, "SAVE CARD");

        var first = Path.Combine(Pictures, $"brumvale-score-{points}.png");
        var second = Path.Combine(Pictures, $"brumvale-score-{points}-2.png");
        Assert.Equal(ShareWords.Saved + second, share.Panel.statusText!.Text);
        Assert.True(share.F.Host.LogLines.Contains("Score card saved to " + first));
        // Directory.GetFiles promises no order, so both sides are sorted. Equality also proves
        // that no temporary file was left beside the two cards.
        Assert.Equal(new[] { first, second }.Order(StringComparer.Ordinal), Directory.GetFiles(Pictures).Order(StringComparer.Ordinal));
        foreach (var card in new[] { first, second })
        {
            var png = File.ReadAllBytes(card);
            // A PNG opens with an 8-byte signature, then the header chunk's 4-byte length and
            // 4-byte type, so the width starts at byte 16 and the height at byte 20, both
            // big-endian.
            Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], png[..8]);
            Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }
    }

    [Fact]
    public void A_card_never_writes_over_a_file_nor_through_a_link_at_its_name()
    {
        var share = new ShareFixture(null, pictures: Pictures);
        share.FromGameOver();
        var points = ShownScore.Of(share.F.Game.scoreController.score);
        Directory.CreateDirectory(Pictures);
        var mine = Path.Combine(Pictures, $"brumvale-score-{points}.png");
        File.WriteAllText(mine, "my own picture");
        var victim = Path.Combine(_folder.FullName, "victim.txt");
        File.WriteAllText(victim, "kept");
        // Creating links on Windows can need extra rights, so only the first name is taken there.
        // Elsewhere -2 links to a real file and -3 to a missing one. File.Exists is false for such
        // a dangling link, so a save that relied on it would write through and create gone.png.
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(Path.Combine(Pictures, $"brumvale-score-{points}-2.png"), victim);
            File.CreateSymbolicLink(Path.Combine(Pictures, $"brumvale-score-{points}-3.png"), Path.Combine(_folder.FullName, "gone.png"));
        }

        Click(share.F, "SAVE CARD");

        Assert.Equal("my own picture", File.ReadAllText(mine));
        Assert.Equal("kept", File.ReadAllText(victim));
        Assert.False(File.Exists(Path.Combine(_folder.FullName, "gone.png")));
        // The first free number: 2 on Windows, where only the plain name is taken, and 4
        // elsewhere, after the file and two links.
        var saved = Path.Combine(Pictures, $"brumvale-score-{points}-{(OperatingSystem.IsWindows() ? 2 : 4)}.png");
        Assert.Equal(ShareWords.Saved + saved, share.Panel.statusText!.Text);
        Assert.True(new FileInfo(saved).Length > 1000);
    }

    [Fact]
    public void A_card_that_cannot_be_saved_says_so_in_one_line_and_the_panel_stays()
    {
        // A plain file at the folder's path makes creating the folder fail, whatever rights the
        // test runs with.
        File.WriteAllText(Pictures, "a file where the folder should be");
        var share = new ShareFixture(null, pictures: Pictures);
        share.FromGameOver();

        Click(share.F, "SAVE CARD");

        var status = share.Panel.statusText!.Text;
        Assert.StartsWith(ShareWords.NotSaved, status, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', status);
        Assert.True(share.Panel.IsOpen);
        Assert.Contains(share.F.Host.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Could not save the score card: ", StringComparison.Ordinal));
        Assert.Equal("a file where the folder should be", File.ReadAllText(Pictures));
    }

    /// <summary>The environment, the user-dirs file in the config folder, and the pictures folder that follows.</summary>
    [Theory]
    [InlineData("/elsewhere/Shots", null, "/elsewhere/Shots")]
    [InlineData("relative/Shots", null, "HOME/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "HOME/Bilder")]
    [InlineData(null, "# a comment\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/media/pictures\"", "/media/pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", "HOME/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=Bilder", "HOME/Pictures")]
    [InlineData(null, "pipe", "HOME/Pictures")]
    [InlineData(null, null, "HOME/Pictures")]
    public void The_pictures_folder_is_the_users_own_choice_else_pictures_at_home(string? variable, string? userDirs, string expected)
    {
        var home = Path.Combine(_folder.FullName, "home");
        var config = Path.Combine(home, ".config");
        Directory.CreateDirectory(config);
        var file = Path.Combine(config, PicturesFolder.UserDirsFile);
        // Opening a pipe for reading blocks until someone writes, so this case would hang if the
        // file were simply opened. On Windows the word "pipe" is written as ordinary text instead,
        // which holds no setting and leads to the same default.
        if (userDirs == "pipe" && !OperatingSystem.IsWindows())
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [file]);
            mkfifo.WaitForExit();
        }
        else if (userDirs is not null)
        {
            File.WriteAllText(file, userDirs + "\n");
        }

        var environment = new Dictionary<string, string?> { ["HOME"] = home, [PicturesFolder.Variable] = variable };

        // HOME in the expected text is a marker swapped for the temporary home, while $HOME in the
        // user-dirs text is left for the code under test to expand.
        Assert.Equal(expected.Replace("HOME", home, StringComparison.Ordinal), PicturesFolder.OnLinux(name => environment.GetValueOrDefault(name)));
    }
}
