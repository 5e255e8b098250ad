/*
 * Checks that an open dialog hides and blocks what lies behind it. The interface is drawn into a
 * DrawList and painted by CanvasRaster over a plain colour, and the pixels are then read back.
 * Open leads the game to each dialog by the buttons a player would use, and Brightest reduces an
 * area to a single luminance for the dimming test.
 */
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Platform;
using Brumvale.Tests.UI.Hud;
using Brumvale.UI.Highscores;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

public sealed class DialogTests
{
    [Fact]
    public void Behind_the_quit_question_the_daily_run_is_dimmed_and_a_click_on_it_does_nothing()
    {
        var f = new GameFixture();
        Settle(f);
        var daily = (Button)Button(f, "DAILY RUN");
        // Counts clicks that reach the button itself, so a blocked click is told apart from one
        // whose effect is merely hidden.
        var clicked = 0;
        daily.Clicked += () => clicked++;
        var before = Brightest(f, daily.ScreenRect);

        f.Host.TapKey(Key.Escape);
        // Both brightness readings are taken once the screen has settled, so a fade in progress
        // cannot distort them.
        Settle(f);
        var dimmed = Brightest(f, daily.ScreenRect);
        Click(f, daily);

        Assert.True(dimmed < before * 0.6, $"DAILY RUN at {dimmed:0.000} with the question open, {before:0.000} without");
        Assert.Equal(0, clicked);
        Assert.True(Controller.mainMenuScreen!.quitDialog!.IsOpen);
    }

    /// <summary>
    /// Each name is the label of the button that opens the dialog. Open handles it by that label,
    /// and a name without a case of its own there is taken as SHARE SCORE.
    /// </summary>
    public static TheoryData<string> Dialogs => ["QUIT", "CLEAR SCORES", "SHARE SCORE"];

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Nothing_behind_a_dialog_shows_through_its_panel(string opener)
    {
        // Offline, a crash leads to the game over screen, which has the share button; online, the
        // continue offer would come first.
        var f = new GameFixture(online: false);
        var dialog = Open(f, opener);
        // Two pixels are left out along each side, so the panel's edge is not judged.
        var panel = dialog.FindChild("Panel")!.GetComponent<Image>()!.ScreenRect.Inflate(-2, -2);

        var list = new DrawList();
        f.Host.Scene.UI.Draw(list);
        // The same list is painted over black and over white. A solid pixel comes out the same on
        // both, while one that is half clear would be darker on the first and lighter on the
        // second.
        var overBlack = new CanvasRaster(Color32.Black);
        var overWhite = new CanvasRaster(Color32.White);
        overBlack.Paint(list, f.Host.Scene.UI.Font, new HashSet<Color32>());
        overWhite.Paint(list, f.Host.Scene.UI.Font, new HashSet<Color32>());

        for (var y = (int)panel.Y; y < (int)panel.Bottom; y++)
        {
            for (var x = (int)panel.X; x < (int)panel.Right; x++)
            {
                Assert.True(overBlack[x, y] == overWhite[x, y], $"{opener}: what lies behind shows at {x},{y}");
            }
        }
    }

    private static SceneObject Open(GameFixture f, string opener)
    {
        switch (opener)
        {
            case "QUIT":
                Settle(f);
                Click(f, "QUIT");
                return Controller.mainMenuScreen!.quitDialog!.dialog!;
            case "CLEAR SCORES":
                Settle(f);
                Click(f, "TOP TEN");
                Click(f, "CLEAR SCORES");
                return f.Host.Scene.FindComponent<ClearScoresDialog>()!.dialog!;
            default:
                Crash(f);
                Click(f, "SHARE SCORE");
                return f.Host.Scene.FindComponent<SharePanel>()!.dialog!;
        }
    }

    /// <summary>The brightest pixel the interface paints inside a rect, over a black backdrop (0 to 1).</summary>
    private static double Brightest(GameFixture f, RectF rect)
    {
        var list = new DrawList();
        f.Host.Scene.UI.Draw(list);
        var raster = new CanvasRaster(Color32.Black);
        raster.Paint(list, f.Host.Scene.UI.Font, new HashSet<Color32>());
        // An area with nothing painted in it stays at 0, the luminance of the black backdrop.
        var brightest = 0.0;
        for (var y = (int)rect.Y; y < (int)rect.Bottom; y++)
        {
            for (var x = (int)rect.X; x < (int)rect.Right; x++)
            {
                brightest = Math.Max(brightest, Contrast.Luminance(raster[x, y]));
            }
        }

        return brightest;
    }
}
