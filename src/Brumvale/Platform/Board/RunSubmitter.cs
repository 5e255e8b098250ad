using Brumvale.Engine.Diagnostics;
using Brumvale.Platform.Stored;
using Brumvale.Replay;
using Brumvale.UI.Highscores;

namespace Brumvale.Platform.Board;

/// <summary>
/// A finished daily run goes on the queue for the world board the moment it ends (on disk before anything is
/// sent), and the sender is woken; the game goes on at once. Played offline, the run only waits on the queue.
/// Other runs leave the game-over line empty.
/// </summary>
public sealed class RunSubmitter(RunRecorder recorder, QueuedRuns queue, BoardSender sender, TimeProvider time, Log log, bool offline) : IRunWatcher
{
    public void RunStarted(RunKind kind, int day)
    {
    }

    public void RunEnded(float score, GhostTrack path, RunEnd outcome)
    {
        if (outcome == RunEnd.Quit || recorder.LastKind != RunKind.Daily || recorder.CutLastRun() is not { } run)
        {
            sender.Line.Say(string.Empty);
            return;
        }

        var name = BoardName.Accept(StoredSettings.BoardName.Get()) ?? BoardName.Fallback;
        try
        {
            queue.Add(RecordingFormat.Write(run), name, time.GetUtcNow().ToUnixTimeMilliseconds());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error("Could not queue the daily run for the world board in " + queue.Folder + ": " + ex.Message);
            sender.Line.Say("COULD NOT KEEP THE RUN FOR THE BOARD");
            return;
        }

        if (offline)
        {
            sender.Line.Say(BoardLine.QueuedOffline, "Playing offline: the daily run waits in " + queue.Folder + " for a launch that is not offline");
            return;
        }

        sender.Line.Say(BoardLine.Sending);
        sender.Nudge();
    }
}
