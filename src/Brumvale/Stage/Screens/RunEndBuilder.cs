using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.Game.Flow;
using Brumvale.Platform;
using Brumvale.UI.Highscores;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The screens after a crash: the continue offer with the countdown of the rewind, the name entry of a new
/// highscore, and the game-over screen with replay and sharing.
/// </summary>
internal static class RunEndBuilder
{
    private const float Margin = 14;
    private const float TitleHeight = 22;
    private const float BigTitleHeight = 33;
    private const float LineHeight = 11;
    private const float OfferHeight = 24;
    private const float BoardHeight = 96;
    private const float FieldHeight = 26;

    private static readonly Vector2 DialogButton = new(130, Widgets.ButtonHeight);

    /// <summary>
    /// The continue screen itself takes no press: after a continue it stays the current screen for the rest of
    /// the run, its question hidden, and the craft must still climb wherever the player holds.
    /// </summary>
    public static ContinueScreen BuildContinue(SceneObject canvas)
    {
        var screen = Widgets.Screen(canvas, "Continue", ScreenLayers.ScreenFocus);
        var continueScreen = screen.AddComponent<ContinueScreen>();

        // The world waits dimmed behind the offer, as it does behind the pause; the rewind shows it again.
        var offer = Widgets.Group(screen, "Offer", Widgets.Centre, Widgets.CanvasSize, Vector2.Zero);
        Widgets.Dim(offer, PauseBuilder.DimAlpha);
        var dialog = Widgets.Panel(offer, "Dialog", Widgets.Centre, new Vector2(320, 140), Vector2.Zero).SceneObject;
        var lines = new TopDown(Margin);
        continueScreen.questionText = Widgets.Text(dialog, "Question", ContinueScreen.FirstQuestion, Widgets.Top, new Vector2(300, TitleHeight), lines.Next(TitleHeight, 10), scale: 2, color: GameLook.Theme.Accent);
        continueScreen.offerText = Widgets.Text(dialog, "Offer", ContinueScreen.FirstOffer, Widgets.Top, new Vector2(280, OfferHeight), lines.Next(OfferHeight), wrap: true);
        Widgets.Button(dialog, "Yes", "YES", Widgets.BottomLeft, DialogButton, new Vector2(20, -16), static () => GameController.instance?.ContinueYesButtonClicked());
        Widgets.Button(dialog, "No", "NO THANKS", Widgets.BottomRight, DialogButton, new Vector2(-20, -16), static () => GameController.instance?.ContinueNoButtonClicked());
        continueScreen.dialog = offer;
        SettlesIn(screen, dialog);

        var countdown = Widgets.OnWorld(Widgets.Text(screen, "Countdown", "3", Widgets.Centre, new Vector2(120, 88), Vector2.Zero, scale: 8, color: GameLook.Theme.Accent));
        countdown.SceneObject.SetActive(false);
        continueScreen.countdownText = countdown;
        return continueScreen;
    }

    public static GameOverScreen BuildGameOver(SceneObject canvas, ISocialSdk social)
    {
        var screen = Widgets.Screen(canvas, "GameOver", ScreenLayers.ScreenFocus);
        var gameOver = screen.AddComponent<GameOverScreen>();
        gameOver.social = social;

        var panel = Widgets.Panel(screen, "Panel", Widgets.Centre, new Vector2(320, 272), Vector2.Zero).SceneObject;
        var rows = new TopDown(Margin);
        Widgets.Text(panel, "Title", "GAME OVER", Widgets.Top, new Vector2(300, BigTitleHeight), rows.Next(BigTitleHeight, 9), scale: 3);

        var board = Widgets.Panel(panel, "ScoreBoard", Widgets.Top, new Vector2(240, BoardHeight), rows.Next(BoardHeight, 12)).SceneObject;
        var lines = new TopDown(8);
        Widgets.Text(board, "Caption", "SCORE", Widgets.Top, new Vector2(200, LineHeight), lines.Next(LineHeight, 5), color: GameLook.Theme.TextDim);
        gameOver.scoreText = Widgets.Text(board, "Score", "0", Widgets.Top, new Vector2(200, BigTitleHeight), lines.Next(BigTitleHeight, 5), scale: 3, color: GameLook.Theme.Accent);
        gameOver.bestText = Widgets.Text(board, "Best", string.Empty, Widgets.Top, new Vector2(220, LineHeight), lines.Next(LineHeight, 4));
        gameOver.placeText = Widgets.Text(board, "Place", string.Empty, Widgets.Top, new Vector2(220, LineHeight), lines.Next(LineHeight), color: GameLook.Theme.Accent);
        gameOver.scoreBoard = board;

        gameOver.replayButton = Widgets.Button(panel, "Replay", "PLAY AGAIN", Widgets.Top, new Vector2(180, Widgets.BigButtonHeight), rows.Next(Widgets.BigButtonHeight, 10), gameOver.Replay, textScale: 2).SceneObject;
        var shareAt = rows.Next(Widgets.ButtonHeight, 8);
        gameOver.shareRow = Widgets.Button(panel, "Share", "SHARE SCORE", Widgets.Top, new Vector2(180, Widgets.ButtonHeight), shareAt, gameOver.ShareToFacebook).SceneObject;

        // After a daily run the row holds sharing and the way to the day's tables, side by side.
        var dailyRow = Widgets.Group(panel, "DailyRow", Widgets.Top, new Vector2(180, Widgets.ButtonHeight), shareAt);
        Widgets.Button(dailyRow, "Share", "SHARE", Widgets.Left, new Vector2(86, Widgets.ButtonHeight), Vector2.Zero, gameOver.ShareToFacebook);
        Widgets.Button(dailyRow, "Daily", "DAILY", Widgets.Right, new Vector2(86, Widgets.ButtonHeight), Vector2.Zero, gameOver.OpenDaily);
        dailyRow.SetActive(false);
        gameOver.dailyRow = dailyRow;
        Widgets.Button(panel, "Menu", "MENU", Widgets.Top, new Vector2(180, Widgets.ButtonHeight), rows.Next(Widgets.ButtonHeight), gameOver.BackToMenu);
        SettlesIn(screen, panel);
        return gameOver;
    }

    /// <summary>
    /// The name entry. The field keeps only what the font can draw and stops at the longest name; a refused
    /// name says why in the line under the field until it is changed. Enter saves like the button.
    /// </summary>
    public static NewHighscoreDialog BuildNameEntry(SceneObject canvas)
    {
        var screen = Widgets.Screen(canvas, "NewHighscore", ScreenLayers.ScreenFocus);
        var dialog = screen.AddComponent<NewHighscoreDialog>();

        var panel = Widgets.Panel(screen, "Panel", Widgets.Centre, new Vector2(320, 190), Vector2.Zero).SceneObject;
        var rows = new TopDown(Margin);
        Widgets.Text(panel, "Title", "NEW HIGHSCORE!", Widgets.Top, new Vector2(300, TitleHeight), rows.Next(TitleHeight, 8), scale: 2, color: GameLook.Theme.Accent);
        dialog.newHighscoreText = Widgets.Text(panel, "Score", "0", Widgets.Top, new Vector2(280, BigTitleHeight), rows.Next(BigTitleHeight, 13), scale: 3);
        Widgets.Text(panel, "Prompt", "ENTER YOUR NAME, UP TO 8 CHARACTERS", Widgets.Top, new Vector2(280, LineHeight), rows.Next(LineHeight, 7));

        var field = Widgets.Add<InputField>(panel, "Name", Widgets.Top, new Vector2(200, FieldHeight), rows.Next(FieldHeight, 3));
        var font = canvas.Scene.UI.Font;
        field.CharacterFilter = font.CanDraw;
        field.CharacterLimit = NewHighscoreDialog.MaxNameLength;
        field.TextScale = 2;
        field.Align = TextAlign.Center;
        field.Placeholder = "NAME";
        field.Submitted += _ => dialog.OnSaveNameButtonClicked();
        field.ValueChanged += _ => dialog.ClearRefusal();
        dialog.nameInputField = field;
        dialog.refusalText = Widgets.Text(panel, "Refusal", string.Empty, Widgets.Top, new Vector2(280, LineHeight), rows.Next(LineHeight, 4), color: GameLook.Theme.Error);

        Widgets.Button(panel, "Save", "SAVE", Widgets.Top, new Vector2(140, Widgets.ButtonHeight), rows.Next(Widgets.ButtonHeight), dialog.OnSaveNameButtonClicked);
        SettlesIn(screen, panel);
        dialog.skipQuestion = BuildSkipQuestion(screen, dialog);
        return dialog;
    }

    /// <summary>Asked before a first place is left unsaved: yes comes first, as on the menu's "Quit?".</summary>
    private static SceneObject BuildSkipQuestion(SceneObject screen, NewHighscoreDialog dialog)
    {
        var question = Widgets.Screen(screen, "SkipQuestion", ScreenLayers.ScreenDialogFocus);
        question.GetComponent<FocusScope>()!.UpMovesFocus = false;
        Widgets.Dim(question, 0.6f);
        var panel = Widgets.DialogPanel(question, "Panel", Widgets.Centre, new Vector2(260, 110), Vector2.Zero).SceneObject;
        var lines = new TopDown(Margin);
        Widgets.Text(panel, "Question", "SKIP?", Widgets.Top, new Vector2(240, TitleHeight), lines.Next(TitleHeight, 6), scale: 2, color: GameLook.Theme.Accent);
        Widgets.Text(panel, "Warning", "THIS FIRST PLACE WILL NOT BE SAVED.", Widgets.Top, new Vector2(240, LineHeight), lines.Next(LineHeight));
        Widgets.Button(panel, "Yes", "YES", Widgets.BottomLeft, new Vector2(96, Widgets.ButtonHeight), new Vector2(20, -16), dialog.Skip);
        Widgets.Button(panel, "No", "NO", Widgets.BottomRight, new Vector2(96, Widgets.ButtonHeight), new Vector2(-20, -16), dialog.CancelSkip);
        return question;
    }

    /// <summary>
    /// A screen a crash opens fades its buttons in and takes nothing meanwhile; and Up, a key that was climbing a
    /// moment ago, never moves its focus.
    /// </summary>
    private static void SettlesIn(SceneObject screen, SceneObject panel)
    {
        screen.GetComponent<FocusScope>()!.UpMovesFocus = false;
        screen.AddComponent<SettleIn>().root = panel;
    }
}
