namespace Brumvale.Platform.Board;

/// <summary>
/// The world's board of one day as the server last told it: its top places, this player's own, and how many
/// players the day has.
/// </summary>
public sealed record WorldBoardPage(int Day, IReadOnlyList<WorldBoardRow> Top, WorldBoardRow? You, int Players);

public sealed record WorldBoardRow(int Place, string Name, int Score);
