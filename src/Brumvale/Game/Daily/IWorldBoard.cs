namespace Brumvale.Game.Daily;

/// <summary>
/// The world's board as the DAILY screen sees it: the day's top ten of every player and this player's
/// place. The screen asks when it opens and about once a second while it stays open, so an answer comes at
/// once from what the board already holds (it never waits on the network in the frame); a board that has
/// nothing new hands back the very same standing, and the screen then draws nothing anew.
/// </summary>
public interface IWorldBoard
{
    WorldStanding Standing(int day);

    /// <summary>The screen has opened, or has stayed open a while: news is wanted, fetched in the background.</summary>
    void AskAgain();
}

/// <summary>One player of the world's top ten.</summary>
public readonly record struct WorldEntry(string Name, int Score);

/// <summary>
/// What the world's board says of a day: a line on how it stands (empty once it has the day), its top ten
/// best first, and this player's place among all of the day's players (0 while the player has none).
/// </summary>
public sealed record WorldStanding(string Status, IReadOnlyList<WorldEntry> Top, int Place, int Players)
{
    public static WorldStanding NotSet { get; } = new("NO BOARD SET", [], 0, 0);

    public static WorldStanding Offline { get; } = new("PLAYING OFFLINE", [], 0, 0);
}

/// <summary>
/// A board that is never asked: none is set, or the game plays offline. The DAILY screen says so and shows
/// only this machine's tables.
/// </summary>
public sealed class NoWorldBoard(WorldStanding standing) : IWorldBoard
{
    public static NoWorldBoard Instance { get; } = new(WorldStanding.NotSet);

    public static NoWorldBoard Offline { get; } = new(WorldStanding.Offline);

    public WorldStanding Standing(int day) => standing;

    public void AskAgain()
    {
    }
}
