/*
 * Draws the interface of a new game without stepping it and checks that the menu can be seen at
 * once. The draw list must not end under a full-view cover, and the PLAY caption, painted into a
 * raster, must stand out.
 */
using Brumvale.Art;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI;
using Brumvale.Stage;
using Brumvale.Tests.UI.Hud;

namespace Brumvale.Tests.UI.Screens;

/// <summary>The window opens on the menu itself: nothing hides it in the first frame the game presents.</summary>
public sealed class FirstFrameTests
{
    [Fact]
    public void The_first_frame_shows_the_main_menus_buttons_with_nothing_over_them()
    {
        var f = new GameFixture();
        var ui = f.Host.Scene.UI;
        var list = new DrawList();
        // Nothing may step or settle before this, since a cover that fades out would then be
        // missed.
        ui.Draw(list);

        Assert.False(list.EndsCovered(GameLook.CanvasWidth, GameLook.CanvasHeight), "the first frame ends under a cover over the whole view");
        var play = ScreenDriver.Button(f, "PLAY").SceneObject;
        var labels = new List<Label>();
        play.GetComponentsInChildren(labels);
        var caption = labels.Single(l => l.Text == "PLAY");
        var raster = new CanvasRaster(Palette.Outline);
        raster.Paint(list, ui.Font, new HashSet<Color32> { caption.Color });
        var r = caption.ScreenRect;
        var lettersShown = 0;
        for (var y = (int)r.Y; y < (int)r.Bottom; y++)
        {
            for (var x = (int)r.X; x < (int)r.Right; x++)
            {
                // A pixel counts only if it belongs to text and its contrast with the outline
                // colour is above 3.
                lettersShown += raster.IsText(x, y) && Contrast.Ratio(raster[x, y], Palette.Outline) > 3 ? 1 : 0;
            }
        }

        Assert.True(lettersShown > 20, $"only {lettersShown} pixels of PLAY stand out in the first frame");
    }
}
