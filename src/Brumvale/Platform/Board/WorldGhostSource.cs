using System.Globalization;
using Brumvale.Engine.Diagnostics;
using Brumvale.Game.Flow;
using Brumvale.Platform.Stored;
using Brumvale.Recording;

namespace Brumvale.Platform.Board;

/// <summary>
/// With the world-best switch on, a daily run races the world's best run of its day, as the board last sent
/// it; otherwise (or before it has come) the ghost is the player's own, as ever.
/// </summary>
public sealed class WorldGhostSource(IGhostSource? own, BoardSender sender, Log log) : IGhostSource
{
    public GhostTrack? GhostFor(RunKind kind, int day)
    {
        if (kind == RunKind.Daily && StoredSettings.WorldGhostOn.Get() && sender.Best is { } best && best.Day == day)
        {
            log.Info("Racing the world's best of " + Game.Daily.DayClock.Text(day) + ": " + ShownScore.Of(best.Score).ToString(CultureInfo.InvariantCulture) + " points");
            return best.Ghost;
        }

        return own?.GhostFor(kind, day);
    }
}
