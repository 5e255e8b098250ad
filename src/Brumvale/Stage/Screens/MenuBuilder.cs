using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Platform.Stored;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>The main menu: the title logo over the city, the start button, the four sub-screens and the play-tutorial switch.</summary>
internal static class MenuBuilder
{
    private static readonly Vector2 ButtonSize = new(160, UiKit.ButtonHeight);

    public static MainMenuScreen Build(SceneObject canvas, GameAssets assets, ScreenController screens)
    {
        var screen = UiKit.Screen(canvas, "MainMenu", ScreenLayers.ScreenFocus, active: true);
        var menu = screen.AddComponent<MainMenuScreen>();

        var logoBox = new Vector2(380, 64);
        UiKit.Picture(screen, "Logo", assets.Logo, UiKit.FitScale(assets.Logo, logoBox), UiKit.Top, new Vector2(0, 36));

        var column = UiKit.Column(screen, "Buttons", UiKit.Top, new Vector2(180, 160), new Vector2(0, 104), 5);
        UiKit.Button(column, "Play", "PLAY", UiKit.Top, new Vector2(180, UiKit.BigButtonHeight), Vector2.Zero, menu.StartGame, textScale: 2);
        UiKit.Button(column, "HowToPlay", "HOW TO PLAY", UiKit.Top, ButtonSize, Vector2.Zero, screens.ShowHowToPlay);
        UiKit.Button(column, "TopTen", "TOP TEN", UiKit.Top, ButtonSize, Vector2.Zero, screens.ShowHighscores);
        UiKit.Button(column, "Settings", "SETTINGS", UiKit.Top, ButtonSize, Vector2.Zero, screens.ShowSettings);
        UiKit.Button(column, "Credits", "CREDITS", UiKit.Top, ButtonSize, Vector2.Zero, screens.ShowCredits);
        var tutorial = UiKit.Toggle(column, "PlayTutorial", "PLAY TUTORIAL", UiKit.Top, ButtonSize, Vector2.Zero, menu.OnPlayTutorialToggled);

        // The switch shows the stored choice; the menu's first frame switches it on while the tutorial is not done.
        tutorial.SetIsOnWithoutNotify(StoredSettings.PlayTutorial.Get());
        menu.playTutorialToggle = tutorial;

        UiKit.Text(screen, "Hint", "HOLD TO CLIMB, LET GO TO FALL", UiKit.Top, new Vector2(400, 11), new Vector2(0, 268), color: GameLook.Theme.TextDim);
        return menu;
    }
}
