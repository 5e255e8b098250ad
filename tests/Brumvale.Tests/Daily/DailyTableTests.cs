/*
 * Checks the daily score table and the clock that decides which day it is. DayClock gets a start
 * day, the milliseconds already gone in it and the real seconds since. The table test is one story
 * on a fresh store: it fills a day, moves the prune date on, then spoils a stored date, so its
 * steps depend on their order.
 */
using Brumvale.Engine.Storage;
using Brumvale.Game.Daily;
using Brumvale.Platform;
using Brumvale.Platform.Stored;

namespace Brumvale.Tests.Daily;

public sealed class DailyTableTests
{
    private static readonly int Day = new DateOnly(2026, 12, 25).DayNumber;

    /// <summary>
    /// 86,399,000 ms is 23:59:59, so 0.999 s more stays within the day and a full second reaches
    /// the next one.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0, 0)]
    [InlineData(86_399_000, 0.999, 0)]
    [InlineData(86_399_000, 1.0, 1)]
    [InlineData(0, 86_400.0 * 2.5, 2)]
    public void The_day_rolls_over_at_midnight_utc_by_the_real_clock(int msIntoDay, double realSeconds, int daysLater)
        => Assert.Equal(Day + daysLater, new DayClock(Day, msIntoDay).Today(realSeconds));

    [Fact]
    public void A_day_keeps_its_ten_best_apart_from_other_days_and_a_week_old_day_is_dropped()
    {
        PlayerPrefs.Use(new PreferenceStore());
        int[] scores = [500, 900, 100, 900, 50, 700, 300, 800, 200, 600, 400, 10];
        var places = new List<int>();
        foreach (var s in scores)
        {
            places.Add(DailyTable.Add(Day, s));
        }

        Assert.Equal([900, 900, 800, 700, 600, 500, 400, 300, 200, 100], DailyTable.Scores(Day));
        // The last score, 10, is below the ten kept and gets place 0. The second 900 ranks after
        // the equal score already there, at place 2.
        Assert.Equal(0, places[^1]);
        Assert.Equal(2, places[3]);
        Assert.Equal(1, DailyTable.Add(Day - 1, 5));
        Assert.Empty(DailyTable.Scores(Day + 1));

        // A week on, the day is still kept and the day before it is dropped; a day later it goes too, and its
        // slot (the new day's) starts empty rather than mixed in.
        DailyTable.Prune(Day + DailyTable.KeptDays);
        Assert.Equal(900, DailyTable.Best(Day));
        Assert.False(StoredSettings.DailyDates[DailyTable.Slot(Day - 1)].IsStored);
        DailyTable.Prune(Day + DailyTable.KeptDays + 1);
        Assert.Null(DailyTable.Best(Day));
        Assert.False(StoredSettings.DailyDates[DailyTable.Slot(Day)].IsStored);
        Assert.Empty(DailyTable.Scores(Day + DailyTable.Days));

        StoredSettings.DailyDates[3].Set("not a date");
        DailyTable.Prune(Day);
        Assert.False(StoredSettings.DailyDates[3].IsStored);
    }
}
