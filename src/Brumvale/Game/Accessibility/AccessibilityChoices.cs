using Brumvale.Platform.Stored;

namespace Brumvale.Game.Accessibility;

/// <summary>
/// The accessibility choices as stored: read at each use, so a change made in the settings, also mid-run from
/// the pause panel, counts from the next frame on.
/// </summary>
public static class AccessibilityChoices
{
    /// <summary>One press starts the climb, the next ends it.</summary>
    public static bool IsToggleClimb => StoredSettings.ToggleClimb.Get();

    /// <summary>Any key, mouse button or pad button climbs during a run.</summary>
    public static bool IsOneSwitch => StoredSettings.OneSwitch.Get();

    /// <summary>No more than three bright flashes a second, and the explosion's flash softened.</summary>
    public static bool IsReducedFlashing => StoredSettings.ReducedFlashing.Get();

    /// <summary>The screen shake's strength in percent, on the steps of its key.</summary>
    public static int ScreenShake => StoredSettings.ScreenShake.Get();

    /// <summary>A run resumed from the pause or a tutorial box counts down 3, 2, 1, the world held, before play goes on.</summary>
    public static bool IsResumeCountdown => StoredSettings.ResumeCountdown.Get();

    public static void SetResumeCountdown(bool isOn) => StoredSettings.ResumeCountdown.Set(isOn);

    public static void SetToggleClimb(bool isOn) => StoredSettings.ToggleClimb.Set(isOn);

    public static void SetOneSwitch(bool isOn) => StoredSettings.OneSwitch.Set(isOn);

    public static void SetReducedFlashing(bool isOn) => StoredSettings.ReducedFlashing.Set(isOn);

    public static void SetScreenShake(int percent) => StoredSettings.ScreenShake.Set(percent);
}
