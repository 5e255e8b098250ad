using System.Globalization;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;

namespace Brumvale.Recording;

/// <summary>
/// Recordings to and from disk: written whole or not at all, read with one line saying why not. Only a regular
/// file no larger than the longest launch's recording is ever opened, so a pipe, a device or a link to one
/// cannot hang a start or fill the memory.
/// </summary>
public static class RecordingFiles
{
    /// <summary>
    /// Larger than a recording can be: a whole day's launch whose input changes every frame (about 12 bytes a
    /// frame at 60 frames a second) with the largest preference file.
    /// </summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    public static RunRecording? Load(string path, out string problem)
    {
        if (FileKinds.ReadRefusal(path, MaxBytes) is { } refusal)
        {
            problem = refusal;
            return null;
        }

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
            var bytes = RecordingFormat.Write(recording);
            if (bytes.Length > MaxBytes)
            {
                log.Error("Could not write the recording " + path + ": it is larger than a recording can be read back");
                return false;
            }

            AtomicFile.Replace(path, bytes);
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
