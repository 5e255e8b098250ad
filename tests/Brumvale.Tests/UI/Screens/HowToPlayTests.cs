/*
 * Tests the how-to-play page, where a small demonstration craft and drone fly in a window beside a
 * written guide. The tests open the page from the menu, then press or wait, and compare the
 * demonstration with its stored home positions. They also check that it leaves the real run alone,
 * that it starts afresh on each opening, and that the guide shows and names the hazards and
 * pickups.
 */
using System.Numerics;
using Brumvale.UI.Screens;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

public sealed class HowToPlayTests
{
    /// <summary>
    /// The demonstration may be inactive while the page is closed, so the search has to include
    /// inactive objects.
    /// </summary>
    private static HowToPlayDemo Demo(GameFixture f) => f.Host.Scene.FindComponent<HowToPlayDemo>(includeInactive: true)!;

    [Fact]
    public void The_window_onto_the_world_is_not_interface_but_the_guide_beside_it_is()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "HOW TO PLAY");
        var window = Controller.howToPlayScreen!.FindChild("Window")!.GetComponent<Engine.UI.UiElement>()!.ScreenRect;
        var guide = Controller.howToPlayScreen.FindChild("Guide")!.GetComponent<Engine.UI.UiElement>()!.ScreenRect;

        f.Host.MovePointer(window.Center);
        f.Host.Step();
        // The window must let the pointer through to the world, or holding there could not steer
        // the craft.
        Assert.False(f.Host.Scene.UI.IsPointerOverInterface());

        f.Host.MovePointer(guide.Center);
        f.Host.Step();
        Assert.True(f.Host.Scene.UI.IsPointerOverInterface());
    }

    [Fact]
    public void Holding_in_the_window_flies_the_demonstration_craft_and_a_press_on_the_guide_does_not()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "HOW TO PLAY");
        var craft = Demo(f).craft!;
        var window = Controller.howToPlayScreen!.FindChild("Window")!.GetComponent<Engine.UI.UiElement>()!.ScreenRect;
        var guide = Controller.howToPlayScreen.FindChild("Guide")!.GetComponent<Engine.UI.UiElement>()!.ScreenRect;

        f.Host.PressPointer(guide.Center);
        f.Host.Step();
        Assert.False(craft.shouldRise);
        // The press on the guide is ended first, so the climb below is owed to the press in the
        // window alone.
        f.Release();

        var before = craft.Transform.Position.Y;
        f.Host.PressPointer(window.Center);
        f.Host.RunSeconds(0.5);
        Assert.True(craft.shouldRise);
        Assert.True(craft.Transform.Position.Y > before);
        // The player's own craft must not react to a hold meant for the demonstration.
        Assert.False(f.Craft.shouldRise);
    }

    [Fact]
    public void The_demonstrations_exist_only_while_the_page_is_open_and_start_afresh_each_time_it_opens()
    {
        var f = new GameFixture();
        var demo = Demo(f);
        Settle(f);
        Assert.False(demo.demoRoot!.ActiveInHierarchy);

        Click(f, "HOW TO PLAY");
        Assert.True(demo.demoRoot.ActiveInHierarchy);
        Assert.True(demo.drone!.isForDemo);
        Assert.True(demo.drone.spotlight.ActiveSelf);
        f.Host.RunSeconds(1.5);
        // Proves that the craft has left its home by more than 0.1; without that, finding it at
        // home after reopening would say nothing.
        Assert.NotEqual(demo.craftHome.Y, demo.craft!.Transform.Position.Y, 0.1f);
        // Moves the drone and makes it spot the craft, so that reopening has a changed position,
        // flag and sprite to reset.
        demo.drone.Transform.Position += new Vector3(0.5f, 0.5f, 0);
        demo.drone.SpotlightTriggered(demo.craft.SceneObject);

        Click(f, "BACK");
        Assert.False(demo.demoRoot.ActiveInHierarchy);

        // Passing the widget and not the caption picks the Click overload that does not settle
        // afterwards. The craft is therefore seen within a frame or so of the page opening, before
        // it has dropped far.
        Click(f, Button(f, "HOW TO PLAY"));
        Assert.Equal(demo.craftHome.X, demo.craft.Transform.Position.X, 0.01f);
        // Home minus position is positive when the craft is below home, so it may have sunk by up
        // to 0.05 but not risen.
        Assert.InRange(demo.craftHome.Y - demo.craft.Transform.Position.Y, 0, 0.05f);
        Assert.Equal(demo.droneHome, demo.drone.Transform.Position);
        Assert.False(demo.drone.spottedPlayer);
        Assert.True(demo.drone.spotlight.ActiveSelf);
        Assert.Equal(demo.drone.normalSprite, demo.drone.enemySprite.Sprite);
    }

    [Fact]
    public void The_demonstration_drone_holds_its_place_and_the_craft_keeps_to_its_line()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "HOW TO PLAY");
        var demo = Demo(f);

        f.Host.RunSeconds(4);

        Assert.Equal(demo.droneHome, demo.drone!.Transform.Position);
        Assert.Equal(demo.craftHome.X, demo.craft!.Transform.Position.X, 0.01f);
        // Watching the demonstration must not start a real run.
        Assert.False(f.Game.isStarted);
    }
    [Fact]
    public void The_guide_pictures_and_names_every_hazard_and_pickup_on_a_panel_nothing_shows_through()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "HOW TO PLAY");
        var guide = Controller.howToPlayScreen!.FindChild("Guide")!.GetComponent<Engine.UI.UiElement>()!;
        var shown = new List<(Engine.Rendering.Sprite Picture, Engine.UI.RectF At)>();
        var words = new List<string>();
        foreach (var obj in f.Host.Scene.Objects)
        {
            // Only direct children of the guide are collected, so a picture or label nested deeper
            // would not be found.
            if (obj.ActiveInHierarchy && obj.Transform.Parent == guide.Transform)
            {
                if (obj.GetComponent<Engine.UI.Image>() is { Sprite: { } picture } image)
                {
                    shown.Add((picture, image.ScreenRect));
                }

                if (obj.GetComponent<Engine.UI.Label>() is { } label)
                {
                    words.Add(label.Text);
                }
            }
        }

        var assets = global::Brumvale.Tests.Recording.Recordings.Assets.Value;
        (Engine.Rendering.Sprite[] Pictures, string Name)[] kinds =
        [
            ([assets.Column], "COLUMNS"),
            (assets.Drone, "PATROL DRONES"),
            ([.. assets.RoofPieces, .. assets.HangingPieces], "RED PIECES"),
            ([assets.ClosingGrounds], "CEILING AND FLOOR"),
            (assets.ShieldPickup, "SHIELD"),
            (assets.MoverPickup, "GROUND MOVER"),
        ];
        foreach (var (pictures, name) in kinds)
        {
            // Sprites are matched by name, and the picture's middle must lie inside the guide.
            Assert.Contains(shown, s => pictures.Any(p => p.Name == s.Picture.Name) && guide.ScreenRect.Contains(s.At.Center));
            Assert.Contains(name, words);
        }

        var backing = Controller.howToPlayScreen.FindChild("GuideBacking")!.GetComponent<Engine.UI.Image>()!;
        // Full alpha and the same rectangle as the guide together mean that nothing behind the
        // guide shows through.
        Assert.Equal(1f, backing.Color.Alpha);
        Assert.Equal(guide.ScreenRect, backing.ScreenRect);
    }
}
