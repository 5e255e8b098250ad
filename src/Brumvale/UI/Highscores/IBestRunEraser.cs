namespace Brumvale.UI.Highscores;

/// <summary>Whoever keeps the best run for the ghost: clearing the top ten clears it too.</summary>
public interface IBestRunEraser
{
    void EraseBestRun();
}
