namespace Brumvale.Platform.Board;

/// <summary>The world's board of one day as the server last told it: its top places and this player's own.</summary>
public sealed record WorldBoardPage(int Day, IReadOnlyList<WorldBoardRow> Top, WorldBoardRow? You);

public sealed record WorldBoardRow(int Place, string Name, int Score);
