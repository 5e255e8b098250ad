namespace Brumvale.Recording;

/// <summary>What the world board makes of a daily run's recording.</summary>
public enum RunVerdict
{
    /// <summary>Played again to its end as a daily run: the score is the replay's own.</summary>
    Scored,
    Damaged,
    OtherVersion,
    NotDaily,
    TooLong,

    /// <summary>Its preferences carry a player's key, which must never be handed on with the run.</summary>
    HoldsKey,

    /// <summary>Played again, it is not a daily run of its day that ended at the last frame.</summary>
    DidNotEnd,
    ScoreDiffers,
}
