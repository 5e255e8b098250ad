using Brumvale.Engine.Diagnostics;
using Brumvale.Game.Flow;

namespace Brumvale.Recording;

/// <summary><c>--record FILE</c>: at exit, the last run of the launch (up to now, if it is still going) goes to FILE.</summary>
internal static class RecordCommand
{
    public static void WriteLastRun(GameLauncher launcher, string path, Log log)
    {
        var score = GameController.instance?.scoreController.score ?? 0;
        var recording = launcher.Tracker is { } tracker ? launcher.Recorder?.AtExit(score, tracker.Path) : null;
        if (recording is null)
        {
            LogText.WriteLine(Console.Error, "No run was played, so nothing was recorded to " + path);
            return;
        }

        if (RecordingFiles.Save(path, recording, log))
        {
            log.Info("Recorded the last run to " + path);
        }
    }
}
