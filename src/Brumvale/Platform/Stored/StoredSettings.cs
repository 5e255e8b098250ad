namespace Brumvale.Platform.Stored;

/// <summary>
/// Every key the game keeps in its preference file, with its type and what a missing key reads as.
/// Each accessor of the game reads and writes through these entries; a new setting is added here.
/// </summary>
public static class StoredSettings
{
    public const int TopTenLength = 10;
    public const string HighscoreScorePrefix = "HighscoreScore";
    public const string HighscoreNamePrefix = "HighscoreName";

    public static readonly FlagKey SoundOn = new("SOUND_ON", false, "sound effects switch (written on when missing)");
    public static readonly FlagKey MusicOn = new("MUSIC_ON", false, "music switch (written on when missing)");

    public static readonly FloatKey TextSpeed = new("TextSpeed", 2f, "tutorial typing speed");
    public static readonly FloatKey AutoMoveText = new("AutoMoveText", 5f, "seconds before a finished line steps on");
    public static readonly FlagKey ShouldAutoMove = new("ShouldAutoMove", false, "finished lines step on by themselves");

    public static readonly FlagKey PlayTutorial = new("PLAY_TUTORIAL", false, "play the tutorial in the next run");
    public static readonly IntKey TutorialComplete = new("IS_TUTORIAL_COMPLETE", 0, "any value but 0: the tutorial has been seen");

    public static readonly IntKey HighscoresInitialized = new("HighscoresInitialized", 0, "1 once the top ten has been seeded");
    public static readonly FloatKey[] HighscoreScores = KeyRow.Floats(HighscoreScorePrefix, TopTenLength, 0f, "top ten score, best first");
    public static readonly StringKey[] HighscoreNames = KeyRow.Strings(HighscoreNamePrefix, TopTenLength, string.Empty, "top ten name, best first");

    /// <summary>The whole table, in the order the README lists it.</summary>
    public static IReadOnlyList<StoredKey> All { get; } = Gather();

    private static StoredKey[] Gather()
    {
        var keys = new List<StoredKey>
        {
            SoundOn, MusicOn, TextSpeed, AutoMoveText, ShouldAutoMove, PlayTutorial, TutorialComplete, HighscoresInitialized,
        };
        keys.AddRange(HighscoreScores);
        keys.AddRange(HighscoreNames);
        return [.. keys];
    }
}
