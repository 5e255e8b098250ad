namespace Brumvale.UI.Screens;

/// <summary>The ten screens, and the daily run's own; exactly one is current.</summary>
public enum ScreenState
{
    Menu = 0,
    Game = 1,
    Pause = 2,
    GameOver = 3,
    Continue = 4,
    NewHighscore = 5,
    HowToPlay = 6,
    Settings = 7,
    HighscoresList = 8,
    Credits = 9,
    Daily = 10,
}
