/*
 * Passes the typing speed, the auto-advance switch and the wait straight to their StoredSettings
 * entries, with no caching or range check on the way.
 */
using Brumvale.Platform.Stored;

namespace Brumvale.UI.Tutorial;

/// <summary>The typing settings in the preference store.</summary>
public static class TextPrefs
{
    public static void SetTextSpeed(float textSpeed) => StoredSettings.TextSpeed.Set(textSpeed);

    public static float GetTextSpeed() => StoredSettings.TextSpeed.Get();

    public static void SetAutoMoveWaitTime(float seconds) => StoredSettings.AutoMoveText.Set(seconds);

    public static float GetAutoMoveWaitTime() => StoredSettings.AutoMoveText.Get();

    public static void SetShouldAutoMove(bool shouldAutoMove) => StoredSettings.ShouldAutoMove.Set(shouldAutoMove);

    public static bool IsAutoMove() => StoredSettings.ShouldAutoMove.Get();

    /// <summary>
    /// Makes three separate writes, not one unit. Speed and wait are both floats, so swapping them
    /// still compiles.
    /// </summary>
    public static void ChangeSettings(float textSpeed, bool shouldAutoMove, float autoMoveWaitTime)
    {
        SetTextSpeed(textSpeed);
        SetShouldAutoMove(shouldAutoMove);
        SetAutoMoveWaitTime(autoMoveWaitTime);
    }
}
