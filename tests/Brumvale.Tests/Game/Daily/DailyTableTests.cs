using Brumvale.Engine.Storage;
using Brumvale.Game.Daily;
using Brumvale.Platform;
using Brumvale.Platform.Stored;

namespace Brumvale.Tests.Game.Daily;

public sealed class DailyTableTests
{
    private static readonly int Day = new DateOnly(2026, 12, 25).DayNumber;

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

    [Fact]
    public void Setting_the_clock_back_keeps_a_later_days_table_until_a_week_behind_the_newest_day_seen()
    {
        PlayerPrefs.Use(new PreferenceStore());
        DailyTable.Add(Day, 700);
        DailyTable.Prune(Day);

        // The clock goes back three days: the later day stays, and the earlier day keeps its own slot beside it.
        DailyTable.Prune(Day - 3);
        Assert.Equal(700, DailyTable.Best(Day));
        Assert.Equal(1, DailyTable.Add(Day - 3, 100));

        // Back more than a week: that day shares the later day's slot, so its score is not kept over it.
        DailyTable.Prune(Day - 10);
        Assert.Equal(0, DailyTable.Add(Day - 8, 50));
        Assert.Equal(700, DailyTable.Best(Day));
        Assert.Equal(Day, DailyTable.Newest());

        // Time runs on past the newest day: a week after it, the day goes as any other.
        DailyTable.Prune(Day + DailyTable.KeptDays);
        Assert.Equal(700, DailyTable.Best(Day));
        DailyTable.Prune(Day + DailyTable.KeptDays + 1);
        Assert.Null(DailyTable.Best(Day));
    }

    [Fact]
    public void A_file_from_before_the_newest_day_was_kept_counts_its_latest_table_as_seen()
    {
        PlayerPrefs.Use(new PreferenceStore());
        StoredSettings.DailyDates[DailyTable.Slot(Day)].Set(DayClock.Text(Day));
        StoredSettings.DailyScores[DailyTable.Slot(Day)].Set("300");

        DailyTable.Prune(Day - 2);

        Assert.Equal(300, DailyTable.Best(Day));
        Assert.Equal(DayClock.Text(Day), StoredSettings.DailyNewest.Get());
    }
}
