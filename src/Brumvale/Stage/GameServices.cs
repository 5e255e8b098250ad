using Brumvale.Platform;

namespace Brumvale.Stage;

/// <summary>The services the game runs with, injected so tests use local ones and never reach out.</summary>
public sealed class GameServices
{
    public required ISocialSdk Social { get; init; }

    public required IAdService Ads { get; init; }

    /// <summary>The game's homepage for the share, the score card and the credits; none when the build has none.</summary>
    public Uri? Homepage { get; init; } = BuildSettings.Homepage;

    /// <summary>Where saved score cards go; the player's pictures folder when null.</summary>
    public string? PicturesFolder { get; init; }

    /// <summary>The world's board of the daily run; none unless one is set.</summary>
    public Game.Daily.IWorldBoard WorldBoard { get; init; } = Game.Daily.NoWorldBoard.Instance;
}
