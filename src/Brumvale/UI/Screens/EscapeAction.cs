namespace Brumvale.UI.Screens;

/// <summary>What a press of Esc did: the visible cancel of whatever was topmost, or nothing.</summary>
public enum EscapeAction
{
    None,
    SkipVideo,
    CloseShare,
    CancelQuit,
    ResumeGame,
    PauseGame,
    DeclineContinue,
    CancelClearScores,
    HideHowToPlay,
    Back,
    AskQuitGame,
    HideSettings,
    CancelQuitGame,
    BackToMenu,
    SkipName,
    AskSkipName,
    CancelSkipName,
}
