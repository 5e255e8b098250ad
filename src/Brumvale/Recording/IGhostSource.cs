namespace Brumvale.Recording;

/// <summary>Where the ghost of the run being started comes from: the best run, or the day's best in a daily run.</summary>
public interface IGhostSource
{
    /// <summary>The path to fly for a run of this kind, or null when there is none.</summary>
    GhostTrack? GhostFor(RunKind kind, int day);
}
