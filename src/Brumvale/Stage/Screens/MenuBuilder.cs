using System.Numerics;
using Brumvale.Art;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Daily;
using Brumvale.Platform.Stored;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>The main menu: the title logo over the city, the start button, the four sub-screens and the play-tutorial switch.</summary>
internal static class MenuBuilder
{
    private const float ColumnHeight = 184;
    private const float HintHeight = 11;

    /// <summary>How far the logo's dark plate reaches past the picture on each side.</summary>
    private static readonly Vector2 PlateMargin = new(8, 4);
    private static readonly Vector2 ButtonSize = new(160, UiKit.ButtonHeight);

    public static MainMenuScreen Build(SceneObject canvas, GameAssets assets, ScreenController screens)
    {
        var screen = UiKit.Screen(canvas, "MainMenu", ScreenLayers.ScreenFocus, active: true);
        var menu = screen.AddComponent<MainMenuScreen>();

        var logoBox = new Vector2(380, 64);
        var logoScale = UiKit.FitScale(assets.Logo, logoBox);
        var logoSize = new Vector2(assets.Logo.Width, assets.Logo.Height) * logoScale;

        // The ceiling's props cross behind the title: a plate keeps it clear of them.
        var rows = new TopDown(36);
        var logoAt = rows.Next(logoBox.Y);
        UiKit.Fill(screen, "LogoPlate", Palette.Outline.WithAlpha(HudBuilder.PlateAlpha), UiKit.Top, logoSize + (2 * PlateMargin), logoAt - new Vector2(0, PlateMargin.Y), blocksPointer: false);
        UiKit.Picture(screen, "Logo", assets.Logo, logoScale, UiKit.Top, logoAt);

        var column = UiKit.Column(screen, "Buttons", UiKit.Top, new Vector2(180, ColumnHeight), rows.Next(ColumnHeight, 12), 5);
        UiKit.Button(column, "Play", "PLAY", UiKit.Top, new Vector2(180, UiKit.BigButtonHeight), Vector2.Zero, menu.StartGame, textScale: 2);
        UiKit.Button(column, "HowToPlay", "HOW TO PLAY", UiKit.Top, ButtonSize, Vector2.Zero, screens.ShowHowToPlay);
        UiKit.Button(column, "TopTen", "TOP TEN", UiKit.Top, ButtonSize, Vector2.Zero, screens.ShowHighscores);
        UiKit.Button(column, "Settings", "SETTINGS", UiKit.Top, ButtonSize, Vector2.Zero, screens.ShowSettings);
        UiKit.Button(column, "Credits", "CREDITS", UiKit.Top, ButtonSize, Vector2.Zero, screens.ShowCredits);
        var tutorial = UiKit.Toggle(column, "PlayTutorial", "PLAY TUTORIAL", UiKit.Top, ButtonSize, Vector2.Zero, menu.OnPlayTutorialToggled);
        var quit = screen.AddComponent<QuitDialog>();
        UiKit.Button(column, "Quit", "QUIT", UiKit.Top, ButtonSize, Vector2.Zero, quit.Ask);
        quit.menuScope = screen.GetComponent<FocusScope>();
        menu.quitDialog = quit;

        BuildDaily(screen, menu, screens);

        // The switch shows the stored choice; the menu's first frame switches it on while the tutorial is not done.
        tutorial.SetIsOnWithoutNotify(StoredSettings.PlayTutorial.Get());
        menu.playTutorialToggle = tutorial;

        var hint = UiKit.OnWorld(UiKit.Text(screen, "Hint", ClimbHint.Hold, UiKit.Top, new Vector2(400, HintHeight), rows.Next(HintHeight)));
        hint.SceneObject.AddComponent<ClimbHint>().label = hint;

        // Built last, so it lies over everything else on the menu and takes every press that misses it.
        quit.dialog = BuildQuitQuestion(screen, quit);
        return menu;
    }

    /// <summary>Beside PLAY: the daily run's button (to its screen), today's date and the day's best under it.</summary>
    private static void BuildDaily(SceneObject screen, MainMenuScreen menu, ScreenController screens)
    {
        var daily = screen.AddComponent<DailyRun>();
        daily.menu = menu;
        var box = UiKit.Group(screen, "Daily", UiKit.Top, new Vector2(120, 60), new Vector2(170, 100));
        UiKit.Button(box, "DailyRun", "DAILY RUN", UiKit.Top, new Vector2(120, UiKit.BigButtonHeight), Vector2.Zero, screens.ShowDaily);
        daily.dateText = UiKit.OnWorld(UiKit.Text(box, "DailyDate", string.Empty, UiKit.Top, new Vector2(120, 11), new Vector2(0, 32)));
        daily.bestText = UiKit.OnWorld(UiKit.Text(box, "DailyBest", string.Empty, UiKit.Top, new Vector2(120, 11), new Vector2(0, 45), color: GameLook.Theme.Accent));
    }

    /// <summary>The small "QUIT?" question over the menu: yes comes first, so it has the focus.</summary>
    private static SceneObject BuildQuitQuestion(SceneObject screen, QuitDialog quit)
    {
        var dialog = UiKit.Screen(screen, "QuitQuestion", ScreenLayers.ScreenDialogFocus);
        UiKit.Dim(dialog, 0.6f);
        var panel = UiKit.DialogPanel(dialog, "Panel", UiKit.Centre, new Vector2(220, 96), Vector2.Zero).SceneObject;
        UiKit.Text(panel, "Question", "QUIT?", UiKit.Top, new Vector2(200, 22), new Vector2(0, 14), scale: 2, color: GameLook.Theme.Accent);
        UiKit.Button(panel, "Yes", "YES", UiKit.BottomLeft, new Vector2(84, UiKit.ButtonHeight), new Vector2(18, -16), quit.Confirm);
        UiKit.Button(panel, "No", "NO", UiKit.BottomRight, new Vector2(84, UiKit.ButtonHeight), new Vector2(-18, -16), quit.Cancel);
        return dialog;
    }
}
