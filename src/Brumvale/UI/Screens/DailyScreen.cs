using System.Globalization;
using System.Text;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Daily;
using Brumvale.Game.Flow;

namespace Brumvale.UI.Screens;

/// <summary>
/// The DAILY screen: today's date, the day's top ten on this machine, the best of each day of the week, the
/// world's top ten for the day with this player's place (when a board is set), and PLAY for the day's run.
/// Its texts are made when it opens, when the day turns and when the board has news; never in between.
/// </summary>
public sealed class DailyScreen : Component
{
    public const string NoRunYet = "NO RUN YET";

    /// <summary>The longest name the world's list shows, as long as a name of the top ten.</summary>
    public const int NameLength = 8;

    /// <summary>While the screen stays open, the world board is asked for news this often.</summary>
    public const double AskAgainSeconds = 15;

    public DailyRun? daily;
    public IWorldBoard board = NoWorldBoard.Instance;
    public Label? dateText;

    /// <summary>The day's top ten on this machine: places and scores, or a line that there is none yet.</summary>
    public Label? todayRanks;
    public Label? todayScores;
    public Label? todayEmpty;

    /// <summary>Each day of the week, today first, with its best.</summary>
    public Label? weekDays;
    public Label? weekBests;

    /// <summary>The world's top ten for the day, how the board stands, and this player's place.</summary>
    public Label? worldStatus;
    public Label? worldRanks;
    public Label? worldNames;
    public Label? worldScores;
    public Label? worldPlace;

    private int _shownDay = int.MinValue;
    private WorldStanding? _shownStanding;
    private double _nextAsk;
    private double _nextAskAgain;

    /// <summary>The day's run, from this screen.</summary>
    public void Play() => daily?.StartDailyRun();

    /// <summary>From the game-over screen of a daily run: the run is left as a replay leaves it, then this screen opens.</summary>
    public void OpenAfterRun()
    {
        GameController.instance?.RestartGame();
        ScreenController.instance?.ShowDaily();
    }

    protected override void OnEnable()
    {
        _shownDay = int.MinValue;
        _shownStanding = null;
        _nextAsk = 0;
        _nextAskAgain = 0;
    }

    protected override void OnFrame()
    {
        if (daily?.clock is null)
        {
            return;
        }

        var today = daily.Today;
        if (today != _shownDay)
        {
            _shownDay = today;
            _shownStanding = null;
            _nextAsk = 0;
            _nextAskAgain = 0;
            DailyTable.Prune(today);
            ShowLocal(today);
        }

        // Opened, a new day, or open a while: the board fetches news in the background, shown when it comes.
        if (Scene.Time.RealTime >= _nextAskAgain)
        {
            _nextAskAgain = Scene.Time.RealTime + AskAgainSeconds;
            board.AskAgain();
        }

        if (Scene.Time.RealTime >= _nextAsk)
        {
            _nextAsk = Scene.Time.RealTime + 1;
            var standing = board.Standing(today);
            if (!ReferenceEquals(standing, _shownStanding))
            {
                _shownStanding = standing;
                ShowWorld(standing);
            }
        }
    }

    private void ShowLocal(int today)
    {
        SetText(dateText, DayClock.Text(today) + " UTC");
        var scores = DailyTable.Scores(today);
        var ranks = new StringBuilder();
        var points = new StringBuilder();
        for (var i = 0; i < scores.Count; i++)
        {
            Line(ranks).Append(CultureInfo.InvariantCulture, $"{i + 1}.");
            Line(points).Append(scores[i].ToString(CultureInfo.InvariantCulture));
        }

        SetText(todayRanks, ranks.ToString());
        SetText(todayScores, points.ToString());
        SetText(todayEmpty, scores.Count == 0 ? NoRunYet : string.Empty);

        var days = new StringBuilder();
        var bests = new StringBuilder();
        for (var d = 0; d < DailyTable.Days; d++)
        {
            Line(days).Append(d == 0 ? "TODAY" : DayClock.Text(today - d)[5..]);
            Line(bests).Append(DailyTable.Best(today - d) is { } best ? best.ToString(CultureInfo.InvariantCulture) : "-");
        }

        SetText(weekDays, days.ToString());
        SetText(weekBests, bests.ToString());
    }

    private void ShowWorld(WorldStanding standing)
    {
        SetText(worldStatus, standing.Status);
        var ranks = new StringBuilder();
        var names = new StringBuilder();
        var points = new StringBuilder();
        for (var i = 0; i < standing.Top.Count && i < DailyTable.Length; i++)
        {
            var entry = standing.Top[i];
            Line(ranks).Append(CultureInfo.InvariantCulture, $"{i + 1}.");
            Line(names).Append(entry.Name.Length > NameLength ? entry.Name[..NameLength] : entry.Name);
            Line(points).Append(entry.Score.ToString(CultureInfo.InvariantCulture));
        }

        SetText(worldRanks, ranks.ToString());
        SetText(worldNames, names.ToString());
        SetText(worldScores, points.ToString());
        SetText(worldPlace, standing.Place > 0
            ? FormattableString.Invariant($"YOUR PLACE {standing.Place} OF {standing.Players}")
            : string.Empty);
    }

    private static StringBuilder Line(StringBuilder lines) => lines.Length == 0 ? lines : lines.Append('\n');

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
