using Brumvale.Cli;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Hosting;
using Brumvale.Recording;

namespace Brumvale.Tests.Cli;

public sealed class OptionPathsTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brumvale-options-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_screenshot_that_could_never_be_written_is_refused_before_the_run()
    {
        var file = Path.Combine(_folder.FullName, "a-file");
        File.WriteAllText(file, "in the way");

        // Three obstacles: a parent that is a file, a file name of 304 characters, and a folder
        // already sitting at the target path.
        Assert.NotNull(OptionPaths.ScreenshotRefusal(Path.Combine(file, "shot.png")));
        Assert.NotNull(OptionPaths.ScreenshotRefusal(Path.Combine(_folder.FullName, new string('a', 300) + ".png")));
        Assert.NotNull(OptionPaths.ScreenshotRefusal(_folder.CreateSubdirectory("folder.png").FullName));
        if (OperatingSystem.IsLinux())
        {
            // New files cannot be created under /proc.
            Assert.NotNull(OptionPaths.ScreenshotRefusal("/proc/shot.png"));
            Assert.NotNull(OptionPaths.ScreenshotRefusal("/proc/no-such/shot.png"));
        }

        Assert.Equal("in the way", File.ReadAllText(file));
    }

    [Fact]
    public void A_screenshot_in_a_new_folder_gets_its_folder_now_and_nothing_else()
    {
        var shot = Path.Combine(_folder.FullName, "shots", "deep", "last.png");

        Assert.Null(OptionPaths.ScreenshotRefusal(shot));
        // Listing throws if the folder is missing, so this proves both that it was created and
        // that no trial file stayed behind.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(shot)!));
    }

    [Fact]
    public void A_refused_preference_file_is_one_line_that_names_it()
    {
        var notes = Path.Combine(_folder.FullName, "notes.txt");
        File.WriteAllText(notes, "my notes");

        var line = OptionPaths.Refusal(new GameOptions { PrefsPath = notes });

        Assert.Equal("--prefs " + notes + ": it is not a preference file of this game; nothing was changed", line);
        Assert.Null(OptionPaths.Refusal(new GameOptions { PrefsPath = Path.Combine(_folder.FullName, "new.json") }));
        Assert.Equal("my notes", File.ReadAllText(notes));
    }

    /// <summary>The system takes 255 bytes of name; the game adds up to 28 for the files it keeps beside the preferences.</summary>
    [Theory]
    [InlineData(227, false)]
    [InlineData(228, true)]
    [InlineData(255, true)]
    [InlineData(300, true)]
    public void A_preference_file_whose_name_leaves_no_room_for_its_saves_is_refused_up_front(int nameBytes, bool refused)
    {
        var prefs = Path.Combine(_folder.FullName, new string('p', nameBytes));

        var line = OptionPaths.Refusal(new GameOptions { PrefsPath = prefs });

        Assert.Equal(refused, line is not null);
        Assert.True(!refused || line!.Contains("the file name is too long (at most 227 bytes)", StringComparison.Ordinal), line);
        Assert.Empty(_folder.GetFileSystemInfos());
    }

    [Fact]
    public void A_replay_missing_or_damaged_is_refused_with_the_exit_code_of_every_other_bad_path()
    {
        var junk = Path.Combine(_folder.FullName, "junk.bin");
        File.WriteAllText(junk, "not a recording");
        var host = new HostOptions { Title = "replay", Width = 320, Height = 180 };

        // One path has no file; the other has a file that is not a recording.
        foreach (var path in new[] { Path.Combine(_folder.FullName, "none.bin"), junk })
        {
            Assert.Equal(GameCommandLine.UsageExitCode, WindowReplay.Run(new GameOptions(), host, path, new Log()));
        }

        Assert.Equal(GameCommandLine.UsageExitCode, OptionPaths.RefusedExitCode);
    }
}
