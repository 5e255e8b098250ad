using System.Globalization;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Flow;
using Brumvale.Recording;
using Brumvale.UI.Screens;

namespace Brumvale.Game.Daily;

/// <summary>
/// The daily run: one run for everyone that day, its world worked out from today's UTC date and its own run
/// clock (the day's course), with its own top ten for the day; the menu shows today's date and best, and
/// turns to the new day at 00:00 UTC.
/// </summary>
public sealed class DailyRun : Component, IRunWatcher
{
    public MainMenuScreen menu = null!;
    public Label? dateText;
    public Label? bestText;

    /// <summary>Today's date; without it (a scene built for a test) the daily run is not offered.</summary>
    public DayClock? clock;

    private int _shownDay = int.MinValue;
    private bool _pending;
    private int _runDay = -1;

    public bool IsInDailyRun => _runDay >= 0;

    public int Today => clock?.Today(Scene.Time.RealTime) ?? 0;

    public void StartDailyRun()
    {
        if (clock is null)
        {
            return;
        }

        _pending = true;
        menu.StartGame();
        GameController.instance?.runClock.Begin(new DailyCourse(DayClock.SeedOf(Today)));
    }

    /// <summary>The kind and day of the run the menu is starting now; asking clears it.</summary>
    public (RunKind Kind, int Day) TakeNextRun()
    {
        var next = _pending ? (RunKind.Daily, Today) : (RunKind.Normal, 0);
        _pending = false;
        return next;
    }

    public void RunStarted(RunKind kind, int day) => _runDay = kind == RunKind.Daily ? day : -1;

    public void RunEnded(float score, GhostTrack path, RunEnd outcome)
    {
        _runDay = -1;
        _shownDay = int.MinValue;
    }

    /// <summary>The daily run's final score goes to the day's own table; the lines for the game-over screen.</summary>
    public (string Best, string Place) Finish(float score)
    {
        var points = ShownScore.Of(score);
        var place = DailyTable.Add(_runDay, points);
        var date = DayClock.Text(_runDay);
        Scene.Log.Info("# DAILY RUN " + date + ": " + points.ToString(CultureInfo.InvariantCulture) + (place > 0 ? ", place " + place.ToString(CultureInfo.InvariantCulture) : ", no place"));
        var best = DailyTable.Best(_runDay) ?? points;
        return ("DAILY " + date + " BEST " + best.ToString(CultureInfo.InvariantCulture),
            place > 0 ? "PLACE " + place.ToString(CultureInfo.InvariantCulture) + " TODAY" : "NOT IN TODAY'S TEN");
    }

    protected override void OnEnable() => _shownDay = int.MinValue;

    protected override void OnFrame()
    {
        var today = Today;
        if (clock is null || today == _shownDay)
        {
            return;
        }

        // Once when shown and once a day: the text is built only then.
        _shownDay = today;
        DailyTable.Prune(today);
        if (dateText is not null)
        {
            dateText.Text = DayClock.Text(today) + " UTC";
        }

        if (bestText is not null)
        {
            bestText.Text = DailyTable.Best(today) is { } best ? "BEST " + best.ToString(CultureInfo.InvariantCulture) : "NO RUN YET";
        }
    }
}
