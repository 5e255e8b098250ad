/*
 * Guards the screens that follow a crash against keys still being pressed from the run. A crash
 * leads to the continue offer when online, and offline to the game over screen or, with a high
 * score, the name entry. The tests press keys before, during and after the moments in which such a
 * screen settles. They then check the focus, the current state, and that no video, share or save
 * was set off.
 */
using Brumvale.Engine.Input;
using Brumvale.Engine.UI;
using Brumvale.Platform;
using Brumvale.UI.Highscores;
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

        // The second Space comes after Up, so it would press any button that Up had managed to
        // reach.
        f.Host.TapKey(Key.Space);
        f.Host.TapKey(Key.Up);
        f.Host.TapKey(Key.Space);
        Settle(f);
        Assert.Equal(shown, Controller.currentState);
        Assert.Same(Button(f, focused), f.Host.Scene.UI.Focused);
        Assert.False(f.Host.Scene.FindComponent<AdVideoCard>()!.IsShowing);

        EnterTakesTheFirstButton(f, online);
    }

    /// <summary>Enter presses the first button: YES plays the video, PLAY AGAIN starts a run (and nothing opens the share).</summary>
    private static void EnterTakesTheFirstButton(GameFixture f, bool online)
    {
        // Relies on the caller having left the focus on the first button; nothing is focused here.
        f.Host.TapKey(Key.Enter);
        Settle(f);
        if (online)
        {
            Assert.True(f.Host.Scene.FindComponent<AdVideoCard>()!.IsShowing);
        }
        else
        {
            Assert.Equal(ScreenState.Game, Controller.currentState);
            Assert.False(f.Host.Scene.FindComponent<SharePanel>()!.IsOpen);
        }
    }

    /// <summary>A player tapping Up all through a crash, then Enter: the screen's first button, never the one Up would reach.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Up_tapped_through_a_crash_moves_nothing_and_the_next_enter_takes_the_first_button(bool online)
    {
        var f = new GameFixture(online: online);
        f.StartRun();
        // Four seconds, long enough to crash and for the next screen to settle. Up is down for
        // four frames out of every eight, and the last release is at frame 236 of 240, so no key
        // is held at the end.
        for (var i = 0; i < 60 * 4; i++)
        {
            if (i % 8 == 0)
            {
                f.Host.PressKey(Key.Up);
            }
            else if (i % 8 == 4)
            {
                f.Host.ReleaseKey(Key.Up);
            }

            f.Host.Step();
        }

        Assert.True(f.Craft.isDead);
        Assert.Equal(online ? ScreenState.Continue : ScreenState.GameOver, Controller.currentState);
        Assert.Same(Button(f, online ? "YES" : "PLAY AGAIN"), f.Host.Scene.UI.Focused);

        EnterTakesTheFirstButton(f, online);
    }

    /// <summary>Each input a player could give in the first moments of a screen that a crash opens.</summary>
    public static TheoryData<string, string> EarlyInputs => new()
    {
        { "continue offer", "enter" }, { "continue offer", "click" }, { "continue offer", "esc" }, { "continue offer", "tab" },
        { "continue offer", "pad south" }, { "continue offer", "pad east" }, { "continue offer", "pad right" },
        { "game over", "enter" }, { "game over", "click" }, { "game over", "esc" }, { "game over", "tab" },
        { "game over", "pad south" }, { "game over", "pad east" },
        { "name entry", "enter" }, { "name entry", "click" }, { "name entry", "esc" }, { "name entry", "typing" },
        { "name entry", "pad east" },
    };

    /// <summary>
    /// Each case finds the start of the settling time, gives one input inside it, then checks that
    /// nothing happened and that the screen works normally soon after.
    /// </summary>
    [Theory]
    [MemberData(nameof(EarlyInputs))]
    public void For_the_first_moments_of_a_screen_a_crash_opens_nothing_is_pressed_or_moved_and_its_buttons_fade_in(string screen, string input)
    {
        var f = new GameFixture(online: screen == "continue offer");
        FallToDeath(f);
        if (screen == "name entry")
        {
            // Set before the wait below, in which the score decides between the name entry and the
            // game over screen.
            f.Game.scoreController.score = 50000;
        }

        f.Host.RunSeconds(1.0);
        // Steps frame by frame to the start of the settling, so the 0.3 s below are counted from
        // its beginning; ten frames at most, so a missing start cannot hang the test.
        for (var i = 0; i < 10 && !Controller.IsSettling; i++)
        {
            f.Host.Step();
        }

        var state = Controller.currentState;
        var first = Button(f, screen switch { "continue offer" => "YES", "game over" => "PLAY AGAIN", _ => "SAVE" });
        var field = Controller.newHighscoreDialog!.nameInputField!;
        var name = field.Text;
        f.Host.RunSeconds(0.3);
        // Part way through the fade, which shows that the input below really falls inside the
        // settling time.
        Assert.InRange(first.Alpha, 0.2f, 0.8f);

        switch (input)
        {
            // An input name without a case here presses nothing, so a new row in EarlyInputs needs
            // its own case.
            case "enter": f.Host.TapKey(Key.Enter); break;
            case "esc": f.Host.TapKey(Key.Escape); break;
            case "tab": f.Host.TapKey(Key.Tab); break;
            case "typing": f.Host.Type("zz"); f.Host.Step(); break;
            case "click": f.Host.QuickClick(first.ScreenRect.Center); f.Host.Step(); break;
            case "pad south": f.Host.TapPad(PadButton.South); break;
            case "pad east": f.Host.TapPad(PadButton.East); break;
            case "pad right": f.Host.TapPad(PadButton.Right); break;
        }

        Assert.Equal(state, Controller.currentState);
        // While the screen settles nothing has the focus, so Enter or the pad's south button has
        // nothing to press.
        Assert.Null(f.Host.Scene.UI.Focused);
        Assert.Equal(name, field.Text);
        Assert.False(f.Host.Scene.FindComponent<AdVideoCard>()!.IsShowing);
        Assert.False(f.Host.Scene.FindComponent<SharePanel>()!.IsOpen);
        // 50000 is the score of the name entry cases, so finding it would mean that an early input
        // had saved it.
        Assert.DoesNotContain(HighscoreSystem.instance!.GetHighScores(), h => h.score == 50000);

        // Past the end of the settling time, the button is fully shown and something that can be
        // selected has the focus.
        f.Host.RunSeconds(0.35);
        Assert.Equal(1f, first.Alpha);
        Assert.IsAssignableFrom<Selectable>(f.Host.Scene.UI.Focused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_settled_left_right_tab_and_the_pad_move_the_focus_and_up_never_does(bool online)
    {
        var f = new GameFixture(online: online);
        Crash(f);
        var first = f.Host.Scene.UI.Focused;
        Assert.NotNull(first);

        f.Host.TapKey(Key.Up);
        Assert.Same(first, f.Host.Scene.UI.Focused);

        // Each entry carries either a key or a pad button, and the steps build on each other:
        // every one must move the focus from where the last left it. Up on the pad moves it,
        // though the Up key does not.
        foreach (var (key, pad) in new (Key? Key, PadButton? Pad)[] { (Key.Right, null), (Key.Tab, null), (Key.Left, null), (null, PadButton.Down), (null, PadButton.Up) })
        {
            var before = f.Host.Scene.UI.Focused;
            if (key is { } k)
            {
                f.Host.TapKey(k);
            }
            else
            {
                f.Host.TapPad(pad!.Value);
            }

            Assert.NotSame(before, f.Host.Scene.UI.Focused);
        }
    }

    [Fact]
    public void Up_held_from_the_run_moves_nothing_on_the_continue_offer_then_or_after_it_is_let_go()
    {
        var f = new GameFixture();
        f.StartRun();

        // Up climbs into the ceiling; the window repeats the held key's press all the while.
        f.Host.PressKey(Key.Up);
        // Ends as soon as the offer appears; the limit of 600 frames, ten seconds, keeps a run
        // that never crashes from looping on.
        for (var i = 0; i < 600 && !Controller.continueScreen!.dialog!.ActiveInHierarchy; i++)
        {
            // Pressed again every third frame with no release between, as a held key repeats.
            if (i % 3 == 0)
            {
                f.Host.PressKey(Key.Up);
            }

            f.Host.Step();
        }

        Assert.True(f.Craft.isDead);
        SettledIn(f);
        var yes = Button(f, "YES");
        // The repeats go on after the screen has settled, when keys do count, and still must not
        // move the focus from YES.
        for (var i = 0; i < 5; i++)
        {
            f.Host.PressKey(Key.Up);
            f.Host.Step();
            Assert.Same(yes, f.Host.Scene.UI.Focused);
        }

        // Letting go ends the hold, so the tap that follows is a fresh press, and it must not move
        // the focus either.
        f.Host.ReleaseKey(Key.Up);
        f.Host.Step();
        f.Host.TapKey(Key.Up);
        Assert.Same(yes, f.Host.Scene.UI.Focused);
    }
}
