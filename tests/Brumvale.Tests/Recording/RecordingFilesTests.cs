/*
 * Plants an obstacle where a recording is expected and holds that RecordingFiles.Load returns null
 * with a one-line reason. Each theory row picks one branch of the switch, and xUnit gives each row
 * its own instance, hence its own folder, disposed afterwards. The pipe and link rows need a
 * system with mkfifo and /dev/zero.
 */
using Brumvale.Recording;

namespace Brumvale.Tests.Recording;

public sealed class RecordingFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brumvale-recordings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>What may stand where a recording is read: none is opened, each is one line of reason.</summary>
    [Theory]
    [InlineData("a pipe", "it is not a regular file")]
    [InlineData("a link to /dev/zero", "it is not a regular file")]
    [InlineData("a folder", "it is a folder")]
    [InlineData("a file larger than any recording", "it is too large")]
    [InlineData("nothing", "there is no such file")]
    public void Only_a_regular_file_of_a_recordings_size_is_ever_opened(string planted, string problem)
    {
        var path = Path.Combine(_folder, "run.brumrec");
        switch (planted)
        {
            case "a pipe":
                // Opening a pipe with no writer blocks, so a loader that opened before checking
                // would hang here.
                SystemCommand.Run("mkfifo", path);
                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a file larger than any recording":
                using (var sparse = File.Create(path))
                {
                    // SetLength gives the size without writing the data; one byte over is the
                    // smallest excess.
                    sparse.SetLength(RecordingFiles.MaxBytes + 1);
                }

                break;
        }

        Assert.Null(RecordingFiles.Load(path, out var said));
        Assert.Equal(problem, said);
        Assert.Equal("Cannot replay " + path + ": " + problem, RecordingFormat.Refusal(path, said));
    }
}
