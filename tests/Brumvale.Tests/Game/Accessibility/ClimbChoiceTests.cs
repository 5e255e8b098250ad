using Brumvale.Engine.Input;
using Brumvale.Platform.Stored;

namespace Brumvale.Tests.Game.Accessibility;

public sealed class ClimbChoiceTests
{
    private static GameFixture Run(bool toggleClimb = false, bool oneSwitch = false)
    {
        var prefs = GameFixture.TutorialDone();
        prefs.SetInt(StoredSettings.ToggleClimb.Name, toggleClimb ? 1 : 0);
        prefs.SetInt(StoredSettings.OneSwitch.Name, oneSwitch ? 1 : 0);
        var f = new GameFixture(prefs: prefs);
        f.StartSafeRun();
        return f;
    }

    [Fact]
    public void With_toggle_climb_a_press_starts_the_climb_letting_go_keeps_it_and_the_next_press_ends_it()
    {
        var f = Run(toggleClimb: true);

        f.Press();
        f.Release();
        f.Host.Step(20);
        Assert.True(f.Craft.shouldRise);

        f.Host.TapKey(Key.Space);
        Assert.False(f.Craft.shouldRise);
        f.Host.TapKey(Key.Up);
        Assert.True(f.Craft.shouldRise);
    }

    [Fact]
    public void Toggle_climb_switched_on_from_the_pause_panel_counts_in_the_same_run()
    {
        var f = Run();
        f.Host.TapKey(Key.Escape);
        Tests.UI.Screens.ScreenDriver.Click(f, "SETTINGS");
        Tests.UI.Screens.ScreenDriver.Click(f, "TOGGLE CLIMB");
        Tests.UI.Screens.ScreenDriver.Click(f, "BACK");
        Tests.UI.Screens.ScreenDriver.Click(f, "RESUME");
        f.WaitOutResume();

        f.Press();
        f.Release();
        Assert.True(f.Craft.shouldRise);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void One_switch_lets_any_key_or_mouse_button_climb_while_held(bool oneSwitch, bool climbs)
    {
        var f = Run(oneSwitch: oneSwitch);

        f.Host.PressKey(Key.V);
        f.Host.Step();
        Assert.Equal(climbs, f.Craft.shouldRise);
        f.Host.ReleaseKey(Key.V);
        f.Host.Step();
        Assert.False(f.Craft.shouldRise);

        f.Host.PressOtherButton();
        f.Host.Step(5);
        Assert.Equal(climbs, f.Craft.shouldRise);
        f.Host.ReleaseOtherButton();
        f.Host.Step();
        Assert.False(f.Craft.shouldRise);
    }

    [Fact]
    public void With_one_switch_the_climb_lasts_while_any_switch_is_down_and_Esc_still_pauses()
    {
        var f = Run(oneSwitch: true);
        f.Host.PressOtherButton();
        f.Host.PressKey(Key.Enter);
        f.Host.Step();
        f.Host.ReleaseOtherButton();
        f.Host.Step();
        Assert.True(f.Craft.shouldRise);
        f.Host.ReleaseKey(Key.Enter);
        f.Host.Step();
        Assert.False(f.Craft.shouldRise);

        f.Host.TapKey(Key.Escape);
        Assert.True(f.Game.isPaused);
        Assert.False(f.Craft.shouldRise);
    }

    [Fact]
    public void One_switch_and_toggle_climb_together_make_any_button_a_switch()
    {
        var f = Run(toggleClimb: true, oneSwitch: true);
        f.Host.PressOtherButton();
        f.Host.Step();
        f.Host.ReleaseOtherButton();
        f.Host.Step(10);
        Assert.True(f.Craft.shouldRise);
        f.Host.TapKey(Key.Tab);
        Assert.False(f.Craft.shouldRise);
    }
}
