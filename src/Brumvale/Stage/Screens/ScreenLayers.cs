namespace Brumvale.Stage.Screens;

/// <summary>
/// Which interface draws over which (canvas sort orders), and which panel owns the keyboard when several
/// are shown (focus priorities): a dialog always above the screen it opens from.
/// </summary>
internal static class ScreenLayers
{
    public const int HudCanvas = 0;
    public const int ScreensCanvas = 10;
    public const int TutorialCanvas = 15;
    public const int PauseCanvas = 20;
    public const int DemoCanvas = 30;
    public const int SocialCanvas = 80;
    public const int AdCanvas = 90;

    public const int ScreenFocus = 10;
    public const int ScreenDialogFocus = 12;
    public const int TutorialFocus = 15;
    public const int PauseFocus = 20;
    public const int ConfirmQuitFocus = 21;
    public const int PauseSettingsFocus = 22;
    public const int ShareFocus = 80;
    public const int AdFocus = 90;
}
