namespace Brumvale.Replay;

/// <summary>How a run ended: quit from the pause screen, over, or over with a place in the top ten.</summary>
public enum RunEnd
{
    Quit,
    Over,
    TopTen,
}
