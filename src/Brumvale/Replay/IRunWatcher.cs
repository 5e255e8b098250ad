namespace Brumvale.Replay;

/// <summary>Told when a run begins from the menu and when it has ended with its final score.</summary>
public interface IRunWatcher
{
    void RunStarted();

    /// <param name="finished">True when the run reached its final score; false when it was quit from the pause screen.</param>
    void RunEnded(float score, GhostTrack path, bool finished);
}
