using Brumvale.Platform;

namespace Brumvale.Stage;

/// <summary>The services the game runs with, injected so tests use local ones and never reach out.</summary>
public sealed class GameServices
{
    public required ISocialSdk Social { get; init; }

    public required IAdService Ads { get; init; }

    /// <summary>The world's board of the daily run; none unless one is set.</summary>
    public Game.Daily.IWorldBoard WorldBoard { get; init; } = Game.Daily.NoWorldBoard.Instance;
}
