namespace Brumvale.Recording;

/// <summary>How a run ended: quit from the pause screen, or over with its final score.</summary>
public enum RunEnd
{
    Quit,
    Over,
}
