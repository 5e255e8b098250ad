using Brumvale.Platform;

namespace Brumvale.UI.Tutorial;

/// <summary>The typing settings in the preference store.</summary>
public static class TextPrefs
{
    public static void SetTextSpeed(float textSpeed) => PlayerPrefs.SetFloat(GameKeys.TEXT_SPEED, textSpeed);

    public static float GetTextSpeed() => PlayerPrefs.GetFloat(GameKeys.TEXT_SPEED, 2);

    public static void SetAutoMoveWaitTime(float seconds) => PlayerPrefs.SetFloat(GameKeys.AUTO_MOVE_SPEED, seconds);

    public static float GetAutoMoveWaitTime() => PlayerPrefs.GetFloat(GameKeys.AUTO_MOVE_SPEED, 5);

    public static void SetShouldAutoMove(bool shouldAutoMove) => PlayerPrefs.SetInt(GameKeys.SHOULD_AUTO_MOVE, shouldAutoMove ? 1 : 0);

    public static bool IsAutoMove() => PlayerPrefs.GetInt(GameKeys.SHOULD_AUTO_MOVE, 0) == 1;

    public static void ChangeSettings(float textSpeed, bool shouldAutoMove, float autoMoveWaitTime)
    {
        SetTextSpeed(textSpeed);
        SetShouldAutoMove(shouldAutoMove);
        SetAutoMoveWaitTime(autoMoveWaitTime);
    }
}
