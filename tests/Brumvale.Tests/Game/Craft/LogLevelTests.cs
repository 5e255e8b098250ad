/*
 * Checks that messages repeated many times a second are logged at the debug level, while the
 * single line for a new contact stays at the info level. Two games are played one after the other,
 * and their log lines are then picked out by how they start.
 */
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;
using Brumvale.Tests.UI.Screens;

namespace Brumvale.Tests.Game.Craft;

public sealed class LogLevelTests
{
    [Fact]
    public void A_wreck_on_the_floor_and_the_typewriter_write_their_lines_at_the_debug_level()
    {
        // An empty store means the tutorial has not been done, so its text is typed out letter by
        // letter during this run.
        var learner = new GameFixture(prefs: new PreferenceStore());
        learner.StartRun();
        learner.Host.RunSeconds(1);
        var crasher = new GameFixture();
        ScreenDriver.Crash(crasher);
        crasher.Host.RunSeconds(3);

        var letters = Starting(learner, "TextUI: ");
        var stays = Starting(crasher, "OnCollisionStay2D Player: ");
        // The counts come first because Assert.All passes on an empty list, and the level checks
        // would then prove nothing.
        Assert.True(letters.Count > 5, $"{letters.Count} letter lines");
        Assert.True(stays.Count > 50, $"{stays.Count} contact-stay lines");
        Assert.All(letters, level => Assert.Equal(LogLevel.Debug, level));
        Assert.All(stays, level => Assert.Equal(LogLevel.Debug, level));
        Assert.Contains(crasher.Host.LogLines.Lines, l => l.Level == LogLevel.Info && l.Message.StartsWith("OnCollisionEnter2D Player: ", StringComparison.Ordinal));
    }

    private static List<LogLevel> Starting(GameFixture f, string start)
        => f.Host.LogLines.Lines.Where(l => l.Message.StartsWith(start, StringComparison.Ordinal)).Select(l => l.Level).ToList();
}
