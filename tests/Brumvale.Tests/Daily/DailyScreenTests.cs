using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Game.Daily;
using Brumvale.Platform;
using Brumvale.Platform.Stored;
using Brumvale.Replay;
using Brumvale.Tests.Replay;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Daily;

public sealed class DailyScreenTests
{
    private static readonly int Christmas = new DateOnly(2026, 12, 25).DayNumber;

    private sealed class Board : IWorldBoard
    {
        public WorldStanding Now { get; set; } = new("WAITING FOR THE BOARD", [], 0, 0);

        public int Asked { get; private set; }

        public int AskedAgain { get; private set; }

        public WorldStanding Standing(int day)
        {
            Asked++;
            return Now;
        }

        public void AskAgain() => AskedAgain++;
    }

    private static HeadlessRun Launch(PreferenceStore prefs)
    {
        var (run, _) = HeadlessRun.Record(
            Recordings.Assets.Value, 7, prefs, new FixedReachability(NetworkReachability.NotReachable), null,
            ReadJournal.Replaying([Christmas, 3_600_000]));
        return run;
    }

    private static void Frames(HeadlessRun run, int count)
    {
        var pacer = new SteadyPacer(100);
        for (var i = 0; i < count; i++)
        {
            run.Frame(pacer);
        }
    }

    [Fact]
    public void The_screen_shows_the_days_ten_the_week_and_the_worlds_board_as_it_answers()
    {
        var prefs = Recordings.Prefs(tutorialDone: true);
        PlayerPrefs.Use(prefs);
        foreach (var (day, scores) in new[] { (Christmas, "900,700,50"), (Christmas - 1, "1200"), (Christmas - 6, "30,20") })
        {
            StoredSettings.DailyDates[DailyTable.Slot(day)].Set(DayClock.Text(day));
            StoredSettings.DailyScores[DailyTable.Slot(day)].Set(scores);
        }

        var run = Launch(prefs);
        var screen = ScreenController.instance!.dailyScreen!;
        var board = new Board();
        screen.board = board;
        Frames(run, 5);
        ScreenController.instance.ShowDaily();
        Frames(run, 5);

        Assert.Equal(ScreenState.Daily, ScreenController.instance.currentState);
        Assert.Equal("2026-12-25 UTC", screen.dateText!.Text);
        Assert.Equal(("1.\n2.\n3.", "900\n700\n50", string.Empty), (screen.todayRanks!.Text, screen.todayScores!.Text, screen.todayEmpty!.Text));
        Assert.Equal("TODAY\n12-24\n12-23\n12-22\n12-21\n12-20\n12-19\n12-18", screen.weekDays!.Text);
        Assert.Equal("900\n1200\n-\n-\n-\n-\n30\n-", screen.weekBests!.Text);
        Assert.Equal(("WAITING FOR THE BOARD", string.Empty, string.Empty), (screen.worldStatus!.Text, screen.worldNames!.Text, screen.worldPlace!.Text));

        // The board has news a moment later: the screen asks about once a second and shows it.
        var asked = board.Asked;
        board.Now = new WorldStanding(string.Empty, [new("KESTREL", 48210), new("A NAME TOO LONG", 900)], 14, 2311);
        Frames(run, 70);
        Assert.InRange(board.Asked - asked, 1, 2);
        Assert.Equal(("1.\n2.", "KESTREL\nA NAME T", "48210\n900"), (screen.worldRanks!.Text, screen.worldNames.Text, screen.worldScores!.Text));
        Assert.Equal("YOUR PLACE 14 OF 2311", screen.worldPlace.Text);
        Assert.Equal(string.Empty, screen.worldStatus.Text);
    }

    [Fact]
    public void The_screen_wants_news_from_the_board_when_it_opens_and_now_and_then_while_it_stays_open()
    {
        var run = Launch(Recordings.Prefs(tutorialDone: true));
        var screens = ScreenController.instance!;
        var board = new Board();
        screens.dailyScreen!.board = board;
        Frames(run, 60);
        Assert.Equal(0, board.AskedAgain);

        screens.ShowDaily();
        Frames(run, 2);
        Assert.Equal(1, board.AskedAgain);
        Frames(run, (int)(DailyScreen.AskAgainSeconds * 60) - 30);
        Assert.Equal(1, board.AskedAgain);
        Frames(run, 60);
        Assert.Equal(2, board.AskedAgain);

        // Away from the screen nothing is wanted; back on it, news at once.
        screens.Back();
        Frames(run, (int)(DailyScreen.AskAgainSeconds * 60 * 2));
        Assert.Equal(2, board.AskedAgain);
        screens.ShowDaily();
        Frames(run, 2);
        Assert.Equal(3, board.AskedAgain);
    }

    [Fact]
    public void Without_a_board_or_a_run_today_the_screen_says_so()
    {
        var run = Launch(Recordings.Prefs(tutorialDone: true));
        var screen = ScreenController.instance!.dailyScreen!;
        Frames(run, 3);
        ScreenController.instance.ShowDaily();
        Frames(run, 3);

        Assert.Equal(DailyScreen.NoRunYet, screen.todayEmpty!.Text);
        Assert.Equal(string.Empty, screen.todayScores!.Text);
        Assert.Equal("NO BOARD SET", screen.worldStatus!.Text);
    }

    [Fact]
    public void Play_starts_the_days_run_whose_game_over_offers_the_way_back_to_the_screen()
    {
        var run = Launch(Recordings.Prefs(tutorialDone: true));
        var screens = ScreenController.instance!;
        var gameOver = screens.gameOverScreen!;
        Frames(run, 5);
        screens.ShowDaily();
        Frames(run, 5);
        screens.dailyScreen!.Play();
        Frames(run, 200);
        Assert.True(run.Game.runClock.IsDaily);
        Assert.True(screens.dailyScreen.daily!.IsInDailyRun);

        run.Game.player.KillPlayer();
        Frames(run, 60 * 3);
        Assert.Equal(ScreenState.GameOver, screens.currentState);
        Assert.Equal((false, true), (gameOver.shareRow!.ActiveSelf, gameOver.dailyRow!.ActiveSelf));
        var points = DailyTable.Best(Christmas);
        Assert.NotNull(points);

        gameOver.OpenDaily();
        Frames(run, 5);
        Assert.Equal(ScreenState.Daily, screens.currentState);
        Assert.False(run.Game.isStarted);
        Assert.StartsWith("1.", screens.dailyScreen.todayRanks!.Text, StringComparison.Ordinal);

        // An ordinary run's game over shares alone.
        screens.Back();
        screens.mainMenuScreen!.StartGame();
        Frames(run, 60 * 4);
        run.Game.player.KillPlayer();
        Frames(run, 60 * 3);
        Assert.Equal((true, false), (gameOver.shareRow.ActiveSelf, gameOver.dailyRow.ActiveSelf));
    }
}
