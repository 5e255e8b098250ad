namespace Brumvale.Platform;

/// <summary>
/// The stored keys a desktop player's comforts add, each with its default: the three volumes, the remembered
/// window, and the accessibility choices. All are ints; volumes and shake are percentages.
/// </summary>
public static class DesktopPrefs
{
    public const string MASTER_VOLUME = "MASTER_VOLUME";
    public const string MUSIC_VOLUME = "MUSIC_VOLUME";
    public const string EFFECTS_VOLUME = "EFFECTS_VOLUME";
    public const int VolumeDefault = 100;

    public const string WINDOW_FULLSCREEN = "WINDOW_FULLSCREEN";
    public const string WINDOW_X = "WINDOW_X";
    public const string WINDOW_Y = "WINDOW_Y";
    public const string WINDOW_WIDTH = "WINDOW_WIDTH";
    public const string WINDOW_HEIGHT = "WINDOW_HEIGHT";
    public const string WINDOW_MONITOR = "WINDOW_MONITOR";
    public const int FullscreenDefault = 0;
    public const int WidthDefault = 1280;
    public const int HeightDefault = 720;
    public const int MonitorDefault = 0;

    public const string TOGGLE_CLIMB = "TOGGLE_CLIMB";
    public const string ONE_SWITCH = "ONE_SWITCH";
    public const string SCREEN_SHAKE = "SCREEN_SHAKE";
    public const string REDUCED_FLASHING = "REDUCED_FLASHING";
    public const int ToggleClimbDefault = 0;
    public const int OneSwitchDefault = 0;
    public const int ScreenShakeDefault = 100;
    public const int ReducedFlashingDefault = 0;
}
