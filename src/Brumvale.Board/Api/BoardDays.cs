using System.Globalization;

namespace Brumvale.Board.Api;

/// <summary>The board's day is its own UTC day; yesterday's daily run is still taken for a short grace after midnight.</summary>
internal sealed class BoardDays(TimeProvider time, int graceMinutes)
{
    public int Today => DateOnly.FromDateTime(time.GetUtcNow().UtcDateTime).DayNumber;

    public long NowMilliseconds => time.GetUtcNow().ToUnixTimeMilliseconds();

    public bool Takes(int day)
    {
        var now = time.GetUtcNow().UtcDateTime;
        var today = DateOnly.FromDateTime(now).DayNumber;
        return day == today || (day == today - 1 && now.TimeOfDay < TimeSpan.FromMinutes(graceMinutes));
    }

    public static string Text(int day) => DateOnly.FromDayNumber(day).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>A day asked for as "yyyy-MM-dd", or today when none is given; null when it is not a date.</summary>
    public int? Parse(string? asked)
        => asked is null ? Today
            : DateOnly.TryParseExact(asked, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date.DayNumber : null;
}
