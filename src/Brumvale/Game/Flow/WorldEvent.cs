namespace Brumvale.Game.Flow;

/// <summary>What the world sends in or changes that can kill or help the craft.</summary>
public enum WorldEventKind : byte
{
    Column = 0,
    Drone = 1,
    Pieces = 2,
    Shield = 3,
    Mover = 4,
    Speed = 5,
}

/// <summary>
/// One thing the world did, at its run step (the run clock's): a column on the high or low ground, a drone at
/// its share of the way from the floor's limit to the ceiling's, a row's obstacle pieces (a bit per piece
/// standing), a pickup near the high or low ground, or the game speed stepping to <see cref="Share"/>.
/// </summary>
public readonly record struct WorldEvent(WorldEventKind Kind, int Step, bool High, float Share, int Pieces);

/// <summary>Told of each thing the world does, as it happens; it only watches, and must not allocate.</summary>
public interface IWorldWatcher
{
    void Happened(in WorldEvent happening);
}
