/*
 * Declares the preference keys as shared static objects and gathers them into one table. Callers
 * use an entry's own Get and Set, which go through the store bound in PlayerPrefs, while
 * WindowMemory reads its entries straight from a store it is handed. Static initializers run from
 * top to bottom, so the keys must stand above All, and All above the name set built from it.
 * Ranges are checked when a value is read, so a file edited by hand cannot bring in a number
 * outside them.
 */
namespace Brumvale.Platform.Stored;

/// <summary>
/// Every key the game keeps in its preference file, with its type, what a missing key reads as and, where
/// it has one, the range (and step or choices) of its values: a stored value outside it reads as the
/// default, and the settings' sliders and choices take their ends from here. Each accessor of the game reads
/// and writes through these entries; a new setting is added here, one row.
/// </summary>
public static class StoredSettings
{
    /// <summary>
    /// Gives the keys [0] to [9] in both high score rows. A smaller number would leave the higher
    /// places in existing files unread and unknown to IsKnown.
    /// </summary>
    public const int TopTenLength = 10;
    public const string HighscoreScorePrefix = "HighscoreScore";
    public const string HighscoreNamePrefix = "HighscoreName";

    public static readonly FlagKey SoundOn = new("SOUND_ON", false, "sound effects switch (written on when missing)");
    public static readonly FlagKey MusicOn = new("MUSIC_ON", false, "music switch (written on when missing)");

    /// <summary>
    /// Only the range is checked on reading, not the choices: a stored 3 reads as 3, though the
    /// settings offer 1, 2 and 4, while a stored 5 reads as 2.
    /// </summary>
    public static readonly FloatKey TextSpeed = new("TextSpeed", 2f, "tutorial typing speed") { Range = new(1, 4), Choices = [1, 2, 4] };
    public static readonly FloatKey AutoMoveText = new("AutoMoveText", 5f, "seconds before a finished line steps on") { Range = new(3, 8), Choices = [3, 5, 8] };
    public static readonly FlagKey ShouldAutoMove = new("ShouldAutoMove", false, "finished lines step on by themselves");

    public static readonly FlagKey PlayTutorial = new("PLAY_TUTORIAL", false, "play the tutorial in the next run");
    /// <summary>
    /// An IntKey rather than a FlagKey because any value but 0 counts, and a flag would read a
    /// stored 2 as off.
    /// </summary>
    public static readonly IntKey TutorialComplete = new("IS_TUTORIAL_COMPLETE", 0, "any value but 0: the tutorial has been seen");

    public static readonly IntKey HighscoresInitialized = new("HighscoresInitialized", 0, "1 once the top ten has been seeded");
    /// <summary>
    /// The lower end of 0 makes a negative score read as 0, as do NaN and infinity.
    /// </summary>
    public static readonly FloatKey[] HighscoreScores = KeyRow.Floats(HighscoreScorePrefix, TopTenLength, 0f, "top ten score, best first", new FloatRange(0, float.MaxValue));
    public static readonly StringKey[] HighscoreNames = KeyRow.Strings(HighscoreNamePrefix, TopTenLength, string.Empty, "top ten name, best first");

    /// <summary>
    /// A stored 47 is inside the range and goes to its nearest step, 50; a stored 120 is outside
    /// and reads as the default 100, whereas Set(120) is clamped to 100.
    /// </summary>
    public static readonly IntKey MasterVolume = new("MASTER_VOLUME", 100, "master volume in percent, steps of 10") { Range = new(0, 100, 10) };
    public static readonly IntKey MusicVolume = new("MUSIC_VOLUME", 100, "music volume in percent, under the master") { Range = new(0, 100, 10) };
    public static readonly IntKey EffectsVolume = new("EFFECTS_VOLUME", 100, "effects volume in percent, under the master") { Range = new(0, 100, 10) };

    public static readonly FlagKey WindowFullscreen = new("WINDOW_FULLSCREEN", false, "borderless fullscreen at the last exit");
    /// <summary>
    /// No range is set, so negative positions are kept. WindowMemory.Load passes on a position only
    /// when both X and Y are stored, so the default 0 never places the window.
    /// </summary>
    public static readonly IntKey WindowX = new("WINDOW_X", 0, "window's left edge at the last exit (missing: centred)");
    public static readonly IntKey WindowY = new("WINDOW_Y", 0, "window's top edge at the last exit (missing: centred)");
    /// <summary>
    /// WindowMemory.Store writes the width without clamping, so the range takes effect on reading:
    /// a stored 0 comes back as 1280.
    /// </summary>
    public static readonly IntKey WindowWidth = new("WINDOW_WIDTH", 1280, "window's width at the last exit") { Range = new(1, 16384) };
    public static readonly IntKey WindowHeight = new("WINDOW_HEIGHT", 720, "window's height at the last exit") { Range = new(1, 16384) };
    public static readonly IntKey WindowMonitor = new("WINDOW_MONITOR", 0, "monitor the window was on at the last exit") { Range = new(0, 63) };

    public static readonly FlagKey ToggleClimb = new("TOGGLE_CLIMB", false, "one press starts the climb, the next ends it");
    public static readonly FlagKey OneSwitch = new("ONE_SWITCH", false, "any key, mouse or pad button climbs in a run");
    public static readonly IntKey ScreenShake = new("SCREEN_SHAKE", 100, "screen shake strength in percent") { Range = new(0, 100, 10) };
    public static readonly FlagKey ReducedFlashing = new("REDUCED_FLASHING", false, "at most three bright flashes a second, softer explosions");
    public static readonly FlagKey ResumeCountdown = new("RESUME_COUNTDOWN", true, "a resumed run counts down 3, 2, 1 with the world held");

    public static readonly FlagKey GhostOn = new("GHOST_ON", true, "a ghost of the best run flies beside the craft");
    /// <summary>
    /// With a step of 1, clamping returns before the float rounding that larger steps use, so large
    /// scores keep every digit.
    /// </summary>
    public static readonly IntKey PlayerBest = new("PLAYER_BEST", 0, "best whole score of the player's own runs since the top ten was last cleared") { Range = new(0, int.MaxValue) };

    public static readonly StringKey BoardUrl = new("BOARD_URL", string.Empty, "the world board's address (none: nothing is sent anywhere)");
    /// <summary>
    /// This key is in All like the others, so code that walks the table and prints values has to
    /// leave it out.
    /// </summary>
    public static readonly StringKey BoardPlayerKey = new("BOARD_PLAYER_KEY", string.Empty, "this copy's random key on the world board: a secret, never logged nor recorded");
    public static readonly StringKey BoardName = new("BOARD_NAME", string.Empty, "the name the world board shows (the last one saved in the top ten)");
    public static readonly FlagKey WorldGhostOn = new("WORLD_GHOST_ON", false, "a daily run races the world's best of the day as its ghost");

    /// <summary>
    /// Today and the seven days before it make eight slots.
    /// </summary>
    public const int DailySlots = 8;
    public static readonly StringKey[] DailyDates = KeyRow.Strings("DAILY_DATE", DailySlots, string.Empty, "UTC date a daily run's slot holds (today and the week before)");
    public static readonly StringKey[] DailyScores = KeyRow.Strings("DAILY_SCORES", DailySlots, string.Empty, "that day's daily-run top ten, whole points best first, comma separated");
    public static readonly StringKey DailyNewest = new("DAILY_NEWEST", string.Empty, "the newest UTC date the daily tables have seen: a day is dropped only a week behind it");

    /// <summary>The whole table, in the order the README lists it.</summary>
    public static IReadOnlyList<StoredKey> All { get; } = Gather();

    /// <summary>
    /// Names are compared exactly, including case, so "sound_on" is not known.
    /// </summary>
    private static readonly HashSet<string> Names = [.. All.Select(k => k.Name)];

    /// <summary>Whether the game keeps a key of this name (another in the file is kept only up to a bound).</summary>
    public static bool IsKnown(string name) => Names.Contains(name);

    /// <summary>
    /// A key declared above but not added here still reads and writes, yet it is missing from All
    /// and IsKnown returns false for its name. The order of the additions is the order of the
    /// table.
    /// </summary>
    private static StoredKey[] Gather()
    {
        var keys = new List<StoredKey>
        {
            SoundOn, MusicOn, TextSpeed, AutoMoveText, ShouldAutoMove, PlayTutorial, TutorialComplete, HighscoresInitialized,
        };
        keys.AddRange(HighscoreScores);
        keys.AddRange(HighscoreNames);
        keys.AddRange([
            MasterVolume, MusicVolume, EffectsVolume,
            WindowFullscreen, WindowX, WindowY, WindowWidth, WindowHeight, WindowMonitor,
            ToggleClimb, OneSwitch, ScreenShake, ReducedFlashing, ResumeCountdown,
            GhostOn, PlayerBest,
        ]);
        keys.AddRange(DailyDates);
        keys.AddRange(DailyScores);
        keys.Add(DailyNewest);
        keys.AddRange([BoardUrl, BoardPlayerKey, BoardName, WorldGhostOn]);
        return [.. keys];
    }
}
