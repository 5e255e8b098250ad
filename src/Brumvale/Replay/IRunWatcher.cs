namespace Brumvale.Replay;

/// <summary>Told when a run begins from the menu and when it has ended with its final score.</summary>
public interface IRunWatcher
{
    void RunStarted();

    void RunEnded(float score, GhostTrack path, RunEnd outcome);
}
