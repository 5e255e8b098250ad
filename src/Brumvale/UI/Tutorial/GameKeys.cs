/*
 * Copies the key names from the StoredSettings entries instead of spelling them again.
 */
using Brumvale.Platform.Stored;

namespace Brumvale.UI.Tutorial;

/// <summary>Preference keys of the typing settings.</summary>
public static class GameKeys
{
    public static readonly string TEXT_SPEED = StoredSettings.TextSpeed.Name;
    /// <summary>
    /// This entry holds the wait in seconds, not a speed.
    /// </summary>
    public static readonly string AUTO_MOVE_SPEED = StoredSettings.AutoMoveText.Name;
    public static readonly string SHOULD_AUTO_MOVE = StoredSettings.ShouldAutoMove.Name;
}
