/*
 * Checks how the craft answers the pointer and the keys: climb, fall, tilt, pause and the
 * three-second fly-in before control begins. Most tests start a run in a fresh game fixture, press
 * or release, step the host and compare heights or the shouldRise flag. The host runs sixty frames
 * a second, so 15 steps are a quarter of a second. The fly-in tests go through the main menu's
 * StartGame instead, because they need the time before the craft takes the controls.
 */
using System.Numerics;
using Brumvale.Engine.Input;
using Brumvale.Engine.UI;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Game.Craft;

public sealed class FlightTests
{
    [Fact]
    public void The_craft_climbs_steadily_while_held_and_falls_faster_and_faster_once_released()
    {
        var f = new GameFixture();
        f.StartRun();

        var before = f.CraftPosition.Y;
        f.Press();
        f.Host.Step(15);
        var afterQuarter = f.CraftPosition.Y;
        f.Host.Step(15);
        var afterHalf = f.CraftPosition.Y;

        // About 4.5 units a second: the 8-unit gap in under two seconds, at an even pace.
        Assert.InRange(afterQuarter - before, 0.9f, 1.4f);
        // An even pace means equal climbs in equal times: 4.5 units a second gives about 1.1 units
        // for each quarter second, and the two may differ by 0.15.
        Assert.Equal(afterQuarter - before, afterHalf - afterQuarter, 0.15f);

        f.Release();
        var top = f.CraftPosition.Y;
        f.Host.Step(15);
        var firstDrop = top - f.CraftPosition.Y;
        var mid = f.CraftPosition.Y;
        f.Host.Step(15);
        Assert.True(mid - f.CraftPosition.Y > firstDrop, "a fall speeds up");
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Up)]
    public void A_climb_key_held_through_the_fly_in_climbs_as_soon_as_the_craft_takes_the_controls(Key key)
    {
        var f = new GameFixture();
        ScreenController.instance!.mainMenuScreen!.StartGame();
        // The key goes down halfway through the fly-in and the clock then stops at 3.05 seconds,
        // just past its end. No new press comes after control begins, so a climb can only stem
        // from the key still being held.
        f.Host.RunSeconds(1.5);
        f.Host.PressKey(key);
        f.Host.RunSeconds(1.55);

        Assert.True(f.Craft.shouldRise);
        var before = f.CraftPosition.Y;
        f.Host.Step(15);
        Assert.True(f.CraftPosition.Y > before + 0.5f, "the held key climbs");
    }

    [Fact]
    public void The_how_to_play_craft_climbs_on_space_as_well_as_on_the_pointer()
    {
        var f = new GameFixture();
        ScreenController.instance!.ShowHowToPlay();
        f.Host.Step(10);
        // The demo has a craft of its own, apart from the one that flies in a run, so it is looked
        // up through the demo component.
        var craft = f.Host.Scene.FindComponent<HowToPlayDemo>(includeInactive: true)!.craft!;

        f.Host.PressKey(Key.Space);
        f.Host.Step(3);

        Assert.True(craft.shouldRise);
    }

    [Fact]
    public void A_tap_whose_press_and_release_fall_in_one_frame_still_lifts_the_craft()
    {
        // Each call builds its own game and plays the same six frames, so the two heights differ
        // by the tap alone. By then shouldRise is false in both, which leaves the height as the
        // one trace of the tap.
        float HeightAfter(bool tap)
        {
            var f = new GameFixture();
            f.StartRun();
            if (tap)
            {
                f.Host.QuickClick(new Vector2(320, 200));
            }

            f.Host.Step(6);
            Assert.False(f.Craft.shouldRise);
            return f.CraftPosition.Y;
        }

        Assert.True(HeightAfter(tap: true) > HeightAfter(tap: false) + 0.05f);
    }

    [Fact]
    public void A_press_on_a_button_never_climbs_and_a_release_anywhere_lets_the_craft_fall()
    {
        var f = new GameFixture();
        f.StartRun();
        var pause = ScreenController.instance!.pauseScreen!.pauseButton!.GetComponent<Button>()!;
        var centre = pause.ScreenRect.Center;
        var y = f.CraftPosition.Y;

        // The press lands on the pause button and is held there for ten frames, so the button
        // takes it and the craft keeps falling.
        f.Host.PressPointer(centre);
        f.Host.Step(10);
        Assert.False(f.Craft.shouldRise);
        Assert.True(f.CraftPosition.Y <= y);

        f.Press();
        Assert.True(f.Craft.shouldRise);
        // This press began off the button, so the craft is climbing. Letting go over the button
        // must still end the climb, or the craft would rise with nothing held.
        f.Host.MovePointer(centre);
        f.Host.ReleasePointer();
        f.Host.Step();
        Assert.False(f.Craft.shouldRise);
    }

    [Fact]
    public void Pausing_in_mid_climb_freezes_the_craft_and_after_the_pause_it_falls_until_the_next_press()
    {
        var f = new GameFixture();
        f.StartRun();
        f.Press();
        f.Host.Step(20);

        f.Game.isPaused = true;
        f.Host.Step(2);
        // The place is read two frames after the pause is set, and must then stay exactly the same
        // for a full second.
        var frozen = f.CraftPosition;
        f.Host.Step(60);
        Assert.Equal(frozen, f.CraftPosition);

        // The pointer has been held since before the pause and is not released here. The old hold
        // must not carry over, so the craft falls.
        f.Game.isPaused = false;
        f.Host.Step(20);
        Assert.False(f.Craft.shouldRise);
        Assert.True(f.CraftPosition.Y < frozen.Y);
    }

    [Fact]
    public void The_fly_in_ends_on_the_end_position_at_three_seconds_and_only_then_resets_the_speed_factors()
    {
        var f = new GameFixture();
        // Both factors start away from 1, so that the reset can be seen. At 2.9 seconds the speed
        // must still be 2, and at 3.05 both must be 1.
        f.Game.baseGameSpeed = 2;
        f.Game.difficultyLevel = 4;
        ScreenController.instance!.mainMenuScreen!.StartGame();

        f.Host.RunSeconds(2.9);
        Assert.False(f.Craft.playing);
        Assert.False(f.Game.isStarted);
        Assert.Equal(2, f.Game.baseGameSpeed);

        f.Host.RunSeconds(0.15);
        Assert.True(f.Craft.playing);
        Assert.True(f.Game.isStarted);
        Assert.Equal(1, f.Game.baseGameSpeed);
        Assert.Equal(1, f.Game.difficultyLevel);
        var end = f.Craft.endPosition;
        Assert.Equal(end.X, f.CraftPosition.X, 0.05f);
        // The height gets more room than the 0.05 allowed sideways, because a craft in control
        // with nothing held has already begun to fall.
        Assert.Equal(end.Y, f.CraftPosition.Y, 0.2f);
    }

    [Fact]
    public void A_pointer_held_through_the_fly_in_does_not_climb_when_control_begins()
    {
        var f = new GameFixture();
        ScreenController.instance!.mainMenuScreen!.StartGame();
        f.Host.Step();
        // Unlike a climb key, a pointer pressed during the fly-in does not count once control
        // begins. The 3.5 seconds end half a second after that moment.
        f.Host.PressPointer(new Vector2(320, 200));
        f.Host.RunSeconds(3.5);
        Assert.False(f.Craft.shouldRise);
    }

    [Fact]
    public void A_press_tilts_the_nose_up_to_fifteen_degrees_over_two_seconds_and_a_release_down_to_minus_fifteen()
    {
        var f = new GameFixture();
        // Two seconds of climbing at about 4.5 units a second is 9 units, more than the 8-unit
        // gap, so a plain run would hit something before the tilt is complete.
        f.StartSafeRun();
        var craft = f.Craft.Transform;

        f.Press();
        f.Host.RunSeconds(1);
        Assert.InRange(craft.Rotation, 1f, 14f);
        f.Host.RunSeconds(1.05);
        Assert.Equal(15, craft.Rotation, 0.01f);

        f.Release();
        f.Host.RunSeconds(1);
        // The way down covers 30 degrees, from 15 to minus 15, in the same two seconds. Halfway
        // through, the nose must have left one end without having reached the other.
        Assert.InRange(craft.Rotation, -14f, 14f);
        f.Host.RunSeconds(1.05);
        Assert.Equal(-15, craft.Rotation, 0.01f);
    }
}
