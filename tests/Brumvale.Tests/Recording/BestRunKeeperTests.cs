/*
 * Runs BestRunKeeper on a temporary folder, with files planted at the best run's path before the
 * keeper is built, because its constructor is what examines them. One autopilot run is recorded on
 * first use and shared through Played; when a test calls RunEnded, the keeper takes the recording
 * from that recorder. Tests then look at the folder, the log and the reloaded file.
 */
using Brumvale.Engine.Diagnostics;
using Brumvale.Recording;

namespace Brumvale.Tests.Recording;

/// <summary>A kept best run that cannot be used: moved aside, and only a run better than the top ten's first place takes its name.</summary>
public sealed class BestRunKeeperTests : IDisposable
{
    /// <summary>
    /// Being static and lazy, the run is flown once for the whole class. The loop has no frame
    /// limit and ends only when the recorder holds a finished run.
    /// </summary>
    private static readonly Lazy<(HeadlessRun Run, RunRecorder Recorder)> Played = new(() =>
    {
        var (run, recorder) = HeadlessRun.Record(Recordings.Assets.Value, 5, Recordings.Prefs(tutorialDone: true), new Engine.Services.FixedReachability(Engine.Services.NetworkReachability.NotReachable), new Autoplay.Autopilot());
        var pacer = new SteadyPacer(100);
        while (!recorder.HasLastRun)
        {
            run.Frame(pacer);
        }

        return (run, recorder);
    });

    private readonly string _folder = Directory.CreateTempSubdirectory("brumvale-keeper-").FullName;
    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// The trailing underscore keeps the property from hiding System.IO.File, which the tests call
    /// by its short name.
    /// </summary>
    private string File_ => Path.Combine(_folder, BestRunKeeper.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("a damaged file")]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a folder")]
    public void An_unusable_best_run_is_set_aside_and_replaced_only_by_a_better_run_than_the_tables_best(string planted)
    {
        var (run, recorder) = Played.Value;
        var score = recorder.CutLastRun()!.Score;
        var bytes = RecordingFormat.Write(recorder.CutLastRun()!);
        // Each case defeats a plain read differently: the damaged file lacks its last 10 bytes, a
        // pipe blocks until someone writes, /dev/zero never ends, and a folder cannot be read as a
        // file.
        switch (planted)
        {
            case "a damaged file":
                File.WriteAllBytes(File_, bytes[..^10]);
                break;
            case "a pipe":
                SystemCommand.Run("mkfifo", File_);
                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(File_, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(File_);
                break;
        }

        // The keeper gets a lambda over this variable, so the assignment further down changes what
        // it sees. At score + 1 the run is refused, at score - 1 it is kept.
        var tableBest = score + 1;
        var keeper = new BestRunKeeper(_folder, new Log(_log), recorder, () => tableBest);

        Assert.Null(keeper.BestScore);
        // Single also proves that just one entry was set aside. The log has to name it, so the
        // player can find the old file.
        var aside = Assert.Single(Directory.GetFileSystemEntries(_folder, BestRunKeeper.FileName + ".unused-*"));
        Assert.Contains(_log.Lines, l => l.Message.Contains("is not used", StringComparison.Ordinal) && l.Message.Contains(aside, StringComparison.Ordinal));

        // Worse than the first place, which the unreadable run was: not kept.
        keeper.RunEnded(score, run.Tracker.Path, RunEnd.Over);
        Assert.False(File.Exists(File_));

        tableBest = score - 1;
        keeper.RunEnded(score, run.Tracker.Path, RunEnd.Over);
        Assert.Equal(score, RecordingFiles.Load(File_, out _)!.Score);
    }

    [Fact]
    public void Without_any_file_before_the_first_run_is_kept_as_ever()
    {
        var (run, recorder) = Played.Value;
        var score = recorder.CutLastRun()!.Score;
        // First place stands 100 above this run, yet the run is kept: that hurdle applies only
        // after an unusable file was found.
        var keeper = new BestRunKeeper(_folder, new Log(_log), recorder, () => score + 100);

        keeper.RunEnded(score, run.Tracker.Path, RunEnd.Over);

        Assert.Equal(score, RecordingFiles.Load(File_, out _)!.Score);
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Temp_files_a_killed_save_left_are_cleared_at_the_next_start_and_nothing_else()
    {
        // Only the first of the three should go. The second lacks the eight hex digits of a save's
        // temporary name, and the third has them but is a link.
        var stale = File_ + ".0a1b2c3d.tmp";
        var notOurs = File_ + ".notours.tmp";
        var linked = File_ + ".00000000.tmp";
        File.WriteAllBytes(stale, [1, 2, 3]);
        File.WriteAllBytes(notOurs, [1]);
        File.CreateSymbolicLink(linked, notOurs);
        File.WriteAllBytes(File_, RecordingFormat.Write(Played.Value.Recorder.CutLastRun()!));

        _ = new BestRunKeeper(_folder, new Log(_log), recorder: null);

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(notOurs));
        // File.Exists would follow the link and report on its target, so LinkTarget is read to
        // show that the link itself is still there.
        Assert.NotNull(new FileInfo(linked).LinkTarget);
    }
}
