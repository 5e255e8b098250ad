using System.Globalization;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;

namespace Brumvale.Recording;

/// <summary>
/// A kept recording that cannot be used (damaged, from another version, another kind of run, not a file at all)
/// is moved aside as <c>NAME.unused-TIME</c>, as a broken preference file is, never deleted: the next kept run
/// takes its name, and the player can still look at what was there.
/// </summary>
internal static class UnusedRecording
{
    private const string Infix = ".unused-";

    /// <summary>Moves the file aside and says so in one line; false when it could not be moved (it stays, and is not written over).</summary>
    public static bool SetAside(string path, string problem, Log log, TimeProvider time)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + Infix + stamp;
        for (var n = 2; FileKinds.Of(aside) != FileKind.Missing || new FileInfo(aside).LinkTarget is not null; n++)
        {
            aside = path + Infix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            if (FileKinds.Of(path) == FileKind.Folder && new FileInfo(path).LinkTarget is null)
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning("The recording " + path + " is not used: " + problem + "; it could not be moved aside (" + ex.Message + ") and is kept as it is");
            return false;
        }

        // A recording from an older version is expected after an update; a damaged one is worth a warning.
        var line = "The recording " + path + " is not used: " + problem + "; moved it to " + aside;
        if (problem.StartsWith(RecordingFormat.OtherVersionLead, StringComparison.Ordinal))
        {
            log.Info(line);
        }
        else
        {
            log.Warning(line);
        }

        return true;
    }
}
