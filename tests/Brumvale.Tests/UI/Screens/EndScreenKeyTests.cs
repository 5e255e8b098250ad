using Brumvale.Engine.Input;
using Brumvale.Engine.UI;
using Brumvale.Platform;
using Brumvale.UI.Screens;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

public sealed class EndScreenKeyTests
{
    [Theory]
    [InlineData(true, "YES", ScreenState.Continue)]
    [InlineData(false, "PLAY AGAIN", ScreenState.GameOver)]
    public void Space_and_up_press_nothing_on_the_screens_after_a_crash_and_enter_does(bool online, string focused, ScreenState shown)
    {
        var f = new GameFixture(online: online);
        Crash(f);
        Assert.Equal(shown, Controller.currentState);
        Assert.Same(Button(f, focused), f.Host.Scene.UI.Focused);

        f.Host.TapKey(Key.Space);
        f.Host.TapKey(Key.Space);
        Settle(f);
        Assert.Equal(shown, Controller.currentState);
        Assert.False(f.Host.Scene.FindComponent<AdVideoCard>()!.IsShowing);

        f.Host.TapKey(Key.Enter);
        Settle(f);
        if (online)
        {
            Assert.True(f.Host.Scene.FindComponent<AdVideoCard>()!.IsShowing);
        }
        else
        {
            Assert.Equal(ScreenState.Game, Controller.currentState);
        }
    }

    [Fact]
    public void Up_held_from_the_run_moves_nothing_on_the_continue_offer_until_it_is_let_go()
    {
        var f = new GameFixture();
        f.StartRun();

        // Up climbs into the ceiling; the window repeats the held key's press all the while.
        f.Host.PressKey(Key.Up);
        for (var i = 0; i < 600 && !Controller.continueScreen!.dialog!.ActiveInHierarchy; i++)
        {
            if (i % 3 == 0)
            {
                f.Host.PressKey(Key.Up);
            }

            f.Host.Step();
        }

        Assert.True(f.Craft.isDead);
        var yes = Button(f, "YES");
        for (var i = 0; i < 5; i++)
        {
            f.Host.PressKey(Key.Up);
            f.Host.Step();
            Assert.Same(yes, f.Host.Scene.UI.Focused);
        }

        f.Host.ReleaseKey(Key.Up);
        f.Host.Step();
        f.Host.TapKey(Key.Up);
        Assert.NotSame(yes, f.Host.Scene.UI.Focused);
        Assert.IsAssignableFrom<Selectable>(f.Host.Scene.UI.Focused);
    }
}
