using System.Globalization;
using System.Text;
using Brumvale.Platform.Stored;

namespace Brumvale.Game.Daily;

/// <summary>
/// Each day's own top ten of the daily run, apart from the top ten of ordinary runs, in eight slots of the
/// preference file (one per day, today and the week before): the date, and the whole-point scores best
/// first. A slot a week older than the newest day ever seen is dropped, and a slot that cannot be read; a
/// clock set back never drops a later day's table, since today is not the newest day seen then.
/// </summary>
public static class DailyTable
{
    public const int Days = 8;
    public const int KeptDays = 7;
    public const int Length = 10;

    public static int Slot(int day) => ((day % Days) + Days) % Days;

    /// <summary>The day's scores, best first (empty when the day has none).</summary>
    public static List<int> Scores(int day)
    {
        var slot = Slot(day);
        var scores = new List<int>();
        if (StoredSettings.DailyDates[slot].Get() != DayClock.Text(day))
        {
            return scores;
        }

        foreach (var part in StoredSettings.DailyScores[slot].Get().Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var score) && scores.Count < Length)
            {
                scores.Add(score);
            }
        }

        scores.Sort(static (a, b) => b.CompareTo(a));
        return scores;
    }

    public static int? Best(int day) => Scores(day) is { Count: > 0 } scores ? scores[0] : null;

    /// <summary>
    /// Adds a score to the day's table; its place (1 to 10), or 0 when it did not make it or the day lies a
    /// week behind the newest day seen (its slot may hold a later day's table then).
    /// </summary>
    public static int Add(int day, int score)
    {
        var newest = Math.Max(day, Newest());
        if (day < newest - KeptDays)
        {
            return 0;
        }

        var scores = Scores(day);
        var place = 0;
        while (place < scores.Count && scores[place] >= score)
        {
            place++;
        }

        if (place >= Length)
        {
            return 0;
        }

        scores.Insert(place, score);
        if (scores.Count > Length)
        {
            scores.RemoveAt(Length);
        }

        var text = new StringBuilder();
        foreach (var s in scores)
        {
            text.Append(text.Length == 0 ? string.Empty : ",").Append(s.ToString(CultureInfo.InvariantCulture));
        }

        var slot = Slot(day);
        StoredSettings.DailyDates[slot].Set(DayClock.Text(day));
        StoredSettings.DailyScores[slot].Set(text.ToString());
        Remember(newest);
        return place + 1;
    }

    /// <summary>Drops every slot that is not one of the week up to the newest day seen (or cannot be read).</summary>
    public static void Prune(int today)
    {
        var newest = Math.Max(today, Newest());
        Remember(newest);
        for (var slot = 0; slot < Days; slot++)
        {
            var date = StoredSettings.DailyDates[slot];
            if (!date.IsStored)
            {
                continue;
            }

            var keep = DayOf(date.Get()) is { } d && d <= newest && d >= newest - KeptDays && Slot(d) == slot;
            if (!keep)
            {
                date.Delete();
                StoredSettings.DailyScores[slot].Delete();
            }
        }
    }

    /// <summary>The newest day seen: the one stored, or a slot's day if one is later (a file from before it was kept).</summary>
    public static int Newest()
    {
        var newest = DayOf(StoredSettings.DailyNewest.Get()) ?? int.MinValue;
        foreach (var date in StoredSettings.DailyDates)
        {
            if (date.IsStored && DayOf(date.Get()) is { } d && d > newest)
            {
                newest = d;
            }
        }

        return newest;
    }

    private static void Remember(int newest)
    {
        var text = DayClock.Text(newest);
        if (StoredSettings.DailyNewest.Get() != text)
        {
            StoredSettings.DailyNewest.Set(text);
        }
    }

    private static int? DayOf(string text)
        => DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d.DayNumber : null;
}
