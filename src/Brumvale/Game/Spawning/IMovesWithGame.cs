namespace Brumvale.Game.Spawning;

/// <summary>Something sent across the view that takes the game's speed again when it steps up.</summary>
public interface IMovesWithGame
{
    void UpdateSpeed();
}
