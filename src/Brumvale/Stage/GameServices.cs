using Brumvale.Platform;

namespace Brumvale.Stage;

/// <summary>The services the game runs with, injected so tests use local ones and never reach out.</summary>
public sealed class GameServices
{
    public required ISocialSdk Social { get; init; }

    public required IAdService Ads { get; init; }
}
