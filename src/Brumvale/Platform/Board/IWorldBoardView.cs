namespace Brumvale.Platform.Board;

/// <summary>
/// Today's world board for a screen to show (the DAILY screen's place for it): the top ten and the player's
/// own place as last fetched, whether the last try reached the board, and a way to ask again. Read on the
/// frame; the asking happens in the background.
/// </summary>
public interface IWorldBoardView
{
    /// <summary>Null before the board has answered.</summary>
    WorldBoardPage? Board { get; }

    /// <summary>The last try to reach the board failed; <see cref="Board"/> may still hold an older answer.</summary>
    bool Unreachable { get; }

    /// <summary>Asks the board again; the answer shows in <see cref="Board"/> when it comes.</summary>
    void Refresh();
}
