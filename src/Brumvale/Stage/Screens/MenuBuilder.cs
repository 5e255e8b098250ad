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
    private static readonly Vector2 ButtonSize = new(160, Widgets.ButtonHeight);

    public static MainMenuScreen Build(SceneObject canvas, GameAssets assets, ScreenController screens)
    {
        var screen = Widgets.Screen(canvas, "MainMenu", ScreenLayers.ScreenFocus, active: true);
        var menu = screen.AddComponent<MainMenuScreen>();

        var logoBox = new Vector2(380, 64);
        var logoScale = Widgets.FitScale(assets.Logo, logoBox);
        var logoSize = new Vector2(assets.Logo.Width, assets.Logo.Height) * logoScale;

        // The ceiling's props cross behind the title: a plate keeps it clear of them.
        var rows = new TopDown(36);
        var logoAt = rows.Next(logoBox.Y);
        Widgets.Fill(screen, "LogoPlate", Palette.Outline.WithAlpha(HudBuilder.PlateAlpha), Widgets.Top, logoSize + (2 * PlateMargin), logoAt - new Vector2(0, PlateMargin.Y), blocksPointer: false);
        Widgets.Picture(screen, "Logo", assets.Logo, logoScale, Widgets.Top, logoAt);

        var column = Widgets.Column(screen, "Buttons", Widgets.Top, new Vector2(180, ColumnHeight), rows.Next(ColumnHeight, 12), 5);
        Widgets.Button(column, "Play", "PLAY", Widgets.Top, new Vector2(180, Widgets.BigButtonHeight), Vector2.Zero, menu.StartGame, textScale: 2);
        Widgets.Button(column, "HowToPlay", "HOW TO PLAY", Widgets.Top, ButtonSize, Vector2.Zero, screens.ShowHowToPlay);
        Widgets.Button(column, "TopTen", "TOP TEN", Widgets.Top, ButtonSize, Vector2.Zero, screens.ShowHighscores);
        Widgets.Button(column, "Settings", "SETTINGS", Widgets.Top, ButtonSize, Vector2.Zero, screens.ShowSettings);
        Widgets.Button(column, "Credits", "CREDITS", Widgets.Top, ButtonSize, Vector2.Zero, screens.ShowCredits);
        var tutorial = Widgets.Toggle(column, "PlayTutorial", "PLAY TUTORIAL", Widgets.Top, ButtonSize, Vector2.Zero, menu.OnPlayTutorialToggled);
        var quit = screen.AddComponent<QuitDialog>();
        Widgets.Button(column, "Quit", "QUIT", Widgets.Top, ButtonSize, Vector2.Zero, quit.Ask);
        quit.menuScope = screen.GetComponent<FocusScope>();
        menu.quitDialog = quit;

        BuildDaily(screen, menu, screens);

        // The switch shows the stored choice; the menu's first frame switches it on while the tutorial is not done.
        tutorial.SetIsOnWithoutNotify(StoredSettings.PlayTutorial.Get());
        menu.playTutorialToggle = tutorial;

        var hint = Widgets.OnWorld(Widgets.Text(screen, "Hint", ClimbHint.Hold, Widgets.Top, new Vector2(400, HintHeight), rows.Next(HintHeight)));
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
        var box = Widgets.Group(screen, "Daily", Widgets.Top, new Vector2(120, 60), new Vector2(170, 100));
        Widgets.Button(box, "DailyRun", "DAILY RUN", Widgets.Top, new Vector2(120, Widgets.BigButtonHeight), Vector2.Zero, screens.ShowDaily);
        daily.dateText = Widgets.OnWorld(Widgets.Text(box, "DailyDate", string.Empty, Widgets.Top, new Vector2(120, 11), new Vector2(0, 32)));
        daily.bestText = Widgets.OnWorld(Widgets.Text(box, "DailyBest", string.Empty, Widgets.Top, new Vector2(120, 11), new Vector2(0, 45), color: GameLook.Theme.Accent));
    }

    /// <summary>The small "QUIT?" question over the menu: yes comes first, so it has the focus.</summary>
    private static SceneObject BuildQuitQuestion(SceneObject screen, QuitDialog quit)
    {
        var dialog = Widgets.Screen(screen, "QuitQuestion", ScreenLayers.ScreenDialogFocus);
        Widgets.Dim(dialog, 0.6f);
        var panel = Widgets.DialogPanel(dialog, "Panel", Widgets.Centre, new Vector2(220, 96), Vector2.Zero).SceneObject;
        Widgets.Text(panel, "Question", "QUIT?", Widgets.Top, new Vector2(200, 22), new Vector2(0, 14), scale: 2, color: GameLook.Theme.Accent);
        Widgets.Button(panel, "Yes", "YES", Widgets.BottomLeft, new Vector2(84, Widgets.ButtonHeight), new Vector2(18, -16), quit.Confirm);
        Widgets.Button(panel, "No", "NO", Widgets.BottomRight, new Vector2(84, Widgets.ButtonHeight), new Vector2(-18, -16), quit.Cancel);
        return dialog;
    }
}
