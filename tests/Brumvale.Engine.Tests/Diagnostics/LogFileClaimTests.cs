/*
 * Checks how LogFileClaim gives each running copy a log file of its own, and when it gives none. A
 * claim holds its name until it is disposed, so the tests act as several copies by keeping several
 * claims alive in one process. A successful claim carries a Sink; a refused one has a null Sink
 * and a Refusal that says why. The refusal cases plant something at the log's path or its lock's,
 * then check that nothing was written through it.
 */
using System.Diagnostics;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Tests.Storage;

namespace Brumvale.Engine.Tests.Diagnostics;

public sealed class LogFileClaimTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 10, 15, 0, TimeSpan.Zero);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string LogPath => _folder["brumvale.log"];

    [Fact]
    public void Two_running_copies_each_own_a_log_and_never_share_a_line()
    {
        using var first = Take();
        using var second = Take();
        first.Sink!.Write(LogLevel.Info, "first copy");
        second.Sink!.Write(LogLevel.Info, "second copy");

        Assert.Equal(LogPath, first.Sink.Path);
        Assert.Equal(_folder["brumvale-2.log"], second.Sink.Path);
        Assert.Equal(["first copy"], Messages(LogPath));
        Assert.Equal(["second copy"], Messages(_folder["brumvale-2.log"]));

        first.Dispose();
        // The second claim is still held, so getting the plain name back shows that disposing the
        // first one released it.
        using var third = Take();
        Assert.Equal(LogPath, third.Sink!.Path);
    }

    [Fact]
    public void When_every_numbered_log_is_held_the_next_copy_goes_on_without_one()
    {
        // ToList takes the claims at once and keeps them for the finally block. The first gets the
        // plain name and the second gets -2, so the -9 expected on the last means nine copies.
        var held = Enumerable.Range(0, LogFileClaim.MaxCopies).Select(_ => Take()).ToList();
        try
        {
            using var extra = Take();

            Assert.Null(extra.Sink);
            Assert.StartsWith("No log file this run: ", extra.Refusal, StringComparison.Ordinal);
            Assert.Equal(_folder["brumvale-9.log"], held[^1].Sink!.Path);
        }
        finally
        {
            held.ForEach(c => c.Dispose());
        }
    }

    /// <summary>What stands at the log's path (or its lock's), and the reason the log gives for leaving it alone.</summary>
    [Theory]
    [InlineData("link to a file", "brumvale.log", "is a link")]
    [InlineData("dangling link", "brumvale.log", "is a link")]
    [InlineData("pipe nobody reads", "brumvale.log", "is not a regular file")]
    [InlineData("pipe being read", "brumvale.log", "is not a regular file")]
    [InlineData("folder", "brumvale.log", "is a folder")]
    [InlineData("another user's file", "brumvale.log", "belongs to another user")]
    [InlineData("link to a file", "brumvale.log.lock", "is a link")]
    [InlineData("pipe nobody reads", "brumvale.log.lock", "is not a regular file")]
    public void A_log_path_that_is_not_a_regular_file_of_ours_is_refused_and_left_as_it_is(string what, string name, string reason)
    {
        // Giving a file to another user takes root, so for anyone else that case returns early and
        // passes without checking anything.
        if (OperatingSystem.IsWindows() || (what == "another user's file" && Environment.UserName != "root"))
        {
            return;
        }

        var path = _folder[name];
        var victim = _folder["victim.txt"];
        File.WriteAllText(victim, "kept\n");
        // Plant returns a stream only for the pipe being read, and using accepts null for the
        // rest. Held open during Take, it gives the pipe a reader, so opening the pipe for writing
        // would succeed instead of waiting.
        using var reader = Plant(what, path, victim);

        using var claim = Take();

        Assert.Null(claim.Sink);
        // The path is the planted one, so the lock cases must name the lock file and not the log.
        Assert.Equal("No log file this run: " + path + " " + reason, claim.Refusal);
        Assert.Equal("kept\n", File.ReadAllText(victim));
        // The dangling link points to gone.txt; creating a log through that link would make this
        // file appear.
        Assert.False(File.Exists(_folder["gone.txt"]));
    }

    private static FileStream? Plant(string what, string path, string victim)
    {
        switch (what)
        {
            case "link to a file":
                File.CreateSymbolicLink(path, victim);
                return null;
            case "dangling link":
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "gone.txt"));
                return null;
            case "folder":
                Directory.CreateDirectory(path);
                return null;
            case "another user's file":
                File.WriteAllText(path, string.Empty);
                Run("chown", "65534", path);
                return null;
            default:
                Run("mkfifo", path);
                // A reader that never reads: opened for reading and writing, a pipe's open waits for no one.
                return what == "pipe being read" ? new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite) : null;
        }
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        process.WaitForExit();
        // A failed chown or mkfifo stops the test here, before it can judge a path that was never
        // set up.
        Assert.Equal(0, process.ExitCode);
    }

    private LogFileClaim Take() => LogFileClaim.Take(LogPath, FileLogSink.DefaultMaxBytes, new FixedTime(Noon));

    /// <summary>
    /// Cuts the fixed-width prefix: 24 characters of time, a space, the level padded to 5, and a
    /// space make 31.
    /// </summary>
    private static string[] Messages(string path) => File.ReadAllLines(path).Select(line => line[31..]).ToArray();
}
