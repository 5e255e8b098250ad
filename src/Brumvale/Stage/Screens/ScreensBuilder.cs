/*
 * Assembles the whole interface in one pass and returns the parts the scene needs as a ScreenSet.
 * Order matters throughout: the in-run display and the ScreenController come first because later
 * builders take them, each screen is stored on the controller as it is built, and links between
 * screens are set once both ends exist. The countdown, service overlays, key routing and attract
 * mode follow, as they refer to finished screens. Canvas sort orders from ScreenLayers, not build
 * order, decide which canvas draws over which.
 */
using System.Numerics;
using Brumvale.Art;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI;
using Brumvale.Platform;
using Brumvale.UI.Highscores;
using Brumvale.UI.Screens;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage.Screens;

/// <summary>
/// Builds every screen of the game and wires it to the screen controller: at launch the main menu is shown
/// and every other screen hidden, with nothing over it, so the window's first frame is the menu itself. Also the
/// pause controls, the tutorial box, the local services' overlays and the keyboard's routing.
/// </summary>
public static class ScreensBuilder
{
    public static ScreenSet Build(EngineScene scene, GameAssets assets, GameServices services)
    {
        var hud = Widgets.Canvas(scene, "HudCanvas", ScreenLayers.HudCanvas);
        var score = HudBuilder.Build(hud);
        var cue = HudBuilder.BuildCue(hud);

        scene.CreateObject("HighscoreSystem").AddComponent<HighscoreSystem>();
        // Must exist before the menu is built: the menu's buttons bind to this instance's methods
        // as they are created. Its screen fields are filled in below, so nothing may call those
        // methods until Build is done.
        var screens = scene.CreateObject("ScreenController").AddComponent<ScreenController>();
        var canvas = Widgets.Canvas(scene, "ScreensCanvas", ScreenLayers.ScreensCanvas);
        screens.mainMenuScreen = MenuBuilder.Build(canvas, assets, screens);
        // The counter sits on the ScoreDisplay object, so this is the root of the whole display,
        // readout and plate included.
        screens.scoreDisplay = score.SceneObject;
        screens.settingsScreen = SettingsBuilder.Build(canvas, screens);
        screens.howToPlayScreen = HowToPlayBuilder.Build(canvas, assets, screens);
        screens.highscoresScreen = HighscoresBuilder.Build(canvas, screens, out var clearScores);
        // The notices are looked for from the application's own directory, not the current one, so
        // the folder the game is started from makes no difference. File.Exists is passed in as the
        // test for a candidate.
        screens.creditsScreen = CreditsBuilder.Build(canvas, screens, services.Homepage, NoticesFile.Find(AppContext.BaseDirectory, File.Exists));
        screens.gameOverScreen = RunEndBuilder.BuildGameOver(canvas, services.Social);
        screens.gameOverScreen.shareLink = services.Homepage;
        // MenuBuilder adds DailyRun to the menu's own object, so the menu has to be built first.
        // The game-over and daily screens both get this same instance.
        var daily = screens.mainMenuScreen.SceneObject.GetComponent<Game.Daily.DailyRun>();
        screens.gameOverScreen.daily = daily;
        screens.dailyScreen = DailyBuilder.Build(canvas, screens, daily, services.WorldBoard);
        // Set only now because the game-over screen is built before the daily screen it leads to.
        screens.gameOverScreen.dailyScreen = screens.dailyScreen;
        screens.continueScreen = RunEndBuilder.BuildContinue(canvas);
        screens.newHighscoreDialog = RunEndBuilder.BuildNameEntry(canvas);
        screens.pauseScreen = PauseBuilder.Build(Widgets.Canvas(scene, "PauseCanvas", ScreenLayers.PauseCanvas), assets);
        var tutorial = TutorialBoxBuilder.Build(scene, assets, screens.mainMenuScreen);
        // One countdown serves both the pause and the tutorial, and it speaks through the cue on
        // the in-run display.
        var resume = screens.pauseScreen.SceneObject.AddComponent<ResumeCountdown>();
        resume.cue = cue;
        screens.pauseScreen.resumeCountdown = resume;
        tutorial.resumeCountdown = resume;

        // The card is built whichever ad service is in use, since the escape routing below needs
        // it. Only a LocalAdService is attached to it; for another type the cast gives null and
        // the call is skipped. The share panel works the same way.
        var adCard = ServiceOverlaysBuilder.BuildAdCard(scene, assets);
        (services.Ads as LocalAdService)?.Attach(adCard);
        var share = ServiceOverlaysBuilder.BuildSharePanel(scene, services);
        share.returnScope = screens.gameOverScreen.SceneObject.GetComponent<FocusScope>();
        (services.Social as LocalSocialSdk)?.Attach(share);

        // Holds the components that belong to no single screen. They come after every screen
        // because their fields take the finished parts.
        var keys = scene.CreateObject("InterfaceKeys");
        keys.AddComponent<KeyboardHandover>();
        var escape = keys.AddComponent<EscapeRouter>();
        escape.screens = screens;
        escape.pauseScreen = screens.pauseScreen;
        escape.settingsScreen = screens.settingsScreen;
        escape.continueScreen = screens.continueScreen;
        escape.clearScoresDialog = clearScores;
        escape.adCard = adCard;
        escape.sharePanel = share;
        keys.AddComponent<FocusPause>().pauseScreen = screens.pauseScreen!;
        var padPause = keys.AddComponent<PadPullOutPause>();
        padPause.pauseScreen = screens.pauseScreen!;
        padPause.screens = screens;
        BuildAttractMode(scene, screens);
        return new ScreenSet(screens, score, screens.pauseScreen, escape, tutorial, cue);
    }

    /// <summary>The demo run's banner, and the attract mode that plays the demo when the menu is left alone.</summary>
    private static void BuildAttractMode(EngineScene scene, ScreenController screens)
    {
        // Needs mainMenuScreen to be set already; the null-forgiving mark below only quiets the
        // compiler. The component sits on the canvas, so it stays active while the banner is
        // switched off.
        var canvas = Widgets.Canvas(scene, "DemoCanvas", ScreenLayers.DemoCanvas);
        var attract = canvas.AddComponent<AttractMode>();
        attract.screens = screens;
        attract.menuScope = screens.mainMenuScreen!.SceneObject.GetComponent<FocusScope>();
        var banner = Widgets.Group(canvas, "Banner", Widgets.Bottom, new Vector2(360, 34), new Vector2(0, -18));
        // Lets the pointer through, so the banner does not take presses meant for what lies under
        // it.
        Widgets.Fill(banner, "Plate", Palette.Outline.WithAlpha(0.9f), Widgets.Centre, new Vector2(360, 34), Vector2.Zero, blocksPointer: false);
        Widgets.Text(banner, "Text", "DEMO — PRESS ANY KEY", Widgets.Centre, new Vector2(340, 22), Vector2.Zero, scale: 2, color: GameLook.Theme.Accent);
        banner.SetActive(false);
        attract.banner = banner;
    }
}
