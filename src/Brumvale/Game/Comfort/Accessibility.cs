using Brumvale.Platform;

namespace Brumvale.Game.Comfort;

/// <summary>
/// The accessibility choices as stored: read at each use, so a change made in the settings, also mid-run from
/// the pause panel, counts from the next frame on.
/// </summary>
public static class Accessibility
{
    public const int ShakeStep = 10;

    /// <summary>One press starts the climb, the next ends it.</summary>
    public static bool IsToggleClimb => PlayerPrefs.GetInt(DesktopPrefs.TOGGLE_CLIMB, DesktopPrefs.ToggleClimbDefault) == 1;

    /// <summary>Any key, mouse button or pad button climbs during a run.</summary>
    public static bool IsOneSwitch => PlayerPrefs.GetInt(DesktopPrefs.ONE_SWITCH, DesktopPrefs.OneSwitchDefault) == 1;

    /// <summary>No more than three bright flashes a second, and the explosion's flash softened.</summary>
    public static bool IsReducedFlashing => PlayerPrefs.GetInt(DesktopPrefs.REDUCED_FLASHING, DesktopPrefs.ReducedFlashingDefault) == 1;

    /// <summary>The screen shake's strength in percent, 0–100 in steps of ten.</summary>
    public static int ScreenShake
        => Math.Clamp((int)MathF.Round(PlayerPrefs.GetInt(DesktopPrefs.SCREEN_SHAKE, DesktopPrefs.ScreenShakeDefault) / (float)ShakeStep) * ShakeStep, 0, 100);

    public static void SetToggleClimb(bool isOn) => PlayerPrefs.SetInt(DesktopPrefs.TOGGLE_CLIMB, isOn ? 1 : 0);

    public static void SetOneSwitch(bool isOn) => PlayerPrefs.SetInt(DesktopPrefs.ONE_SWITCH, isOn ? 1 : 0);

    public static void SetReducedFlashing(bool isOn) => PlayerPrefs.SetInt(DesktopPrefs.REDUCED_FLASHING, isOn ? 1 : 0);

    public static void SetScreenShake(int percent) => PlayerPrefs.SetInt(DesktopPrefs.SCREEN_SHAKE, Math.Clamp(percent, 0, 100));
}
