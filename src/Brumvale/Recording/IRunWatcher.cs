namespace Brumvale.Recording;

/// <summary>Told when a run begins from the menu and when it has ended with its final score.</summary>
public interface IRunWatcher
{
    void RunStarted(RunKind kind, int day);

    void RunEnded(float score, GhostTrack path, RunEnd outcome);
}
