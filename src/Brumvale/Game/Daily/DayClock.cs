using System.Globalization;
using Brumvale.Recording;

namespace Brumvale.Game.Daily;

/// <summary>
/// Today's UTC date, read once at launch (through the launch's journal, so a replay sees the same day) and
/// carried on by the real clock, so the day rolls over at 00:00 UTC in a launch that stays open.
/// </summary>
public sealed class DayClock(int launchDay, int launchMillisecondsIntoDay)
{
    private const double SecondsPerDay = 86400;

    public static DayClock Read(ReadJournal journal, TimeProvider time)
    {
        var now = time.GetUtcNow().UtcDateTime;
        var day = journal.Read(() => DateOnly.FromDateTime(now).DayNumber);
        var ms = journal.Read(() => (int)now.TimeOfDay.TotalMilliseconds);
        return new DayClock(day, ms);
    }

    /// <summary>The UTC day (days since 0001-01-01) at this many real seconds into the launch.</summary>
    public int Today(double realSeconds) => launchDay + (int)Math.Floor(((launchMillisecondsIntoDay / 1000.0) + realSeconds) / SecondsPerDay);

    public static string Text(int day) => DateOnly.FromDayNumber(Math.Clamp(day, 0, DateOnly.MaxValue.DayNumber)).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The seed of a day's run: the same for every player, and far apart from the next day's.</summary>
    public static int SeedOf(int day)
    {
        var z = (ulong)day + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)(z ^ (z >> 31));
    }
}
