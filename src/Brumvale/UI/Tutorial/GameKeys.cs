namespace Brumvale.UI.Tutorial;

/// <summary>Preference keys of the typing settings.</summary>
public static class GameKeys
{
    public const string TEXT_SPEED = "TextSpeed";
    public const string AUTO_MOVE_SPEED = "AutoMoveText";
    public const string SHOULD_AUTO_MOVE = "ShouldAutoMove";
}
