namespace Brumvale.Recording;

/// <summary>Watches a replay for the last run that began and how it ended, with the path the craft flew.</summary>
internal sealed class LastRunWitness : IRunWatcher
{
    public RunKind Kind { get; private set; }

    public int Day { get; private set; }

    public float Score { get; private set; }

    public RunEnd Outcome { get; private set; }

    public GhostTrack Path { get; } = new(1024);

    /// <summary>A run has ended and none has begun since.</summary>
    public bool Ended { get; private set; }

    public void RunStarted(RunKind kind, int day)
    {
        Kind = kind;
        Day = day;
        Ended = false;
    }

    public void RunEnded(float score, GhostTrack path, RunEnd outcome)
    {
        Score = score;
        Outcome = outcome;
        Path.CopyFrom(path);
        Ended = true;
    }
}
