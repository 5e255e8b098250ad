using System.Globalization;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;

namespace Brumvale.Replay;

/// <summary>Recordings to and from disk: written whole or not at all, read with one line saying why not.</summary>
public static class RecordingFiles
{
    public static RunRecording? Load(string path, out string problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = ex is FileNotFoundException or DirectoryNotFoundException ? "there is no such file" : ex.Message;
            return null;
        }

        return RecordingFormat.Read(bytes, GameVersion.Current, out problem);
    }

    /// <summary>Writes a recording atomically; a failure is logged and returns false.</summary>
    public static bool Save(string path, RunRecording recording, Log log)
    {
        try
        {
            AtomicFile.Replace(path, RecordingFormat.Write(recording));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Error("Could not write the recording " + path + ": " + ex.Message);
            return false;
        }
    }

    /// <summary>The line a replay ends with: what it scored, and what the recording says it scored.</summary>
    public static string ReplayLine(float score, float recorded)
        => string.Create(CultureInfo.InvariantCulture, $"replay score={score} recorded={recorded}");
}
