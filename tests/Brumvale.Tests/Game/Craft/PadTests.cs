/*
 * Checks play with a gamepad: climbing, pausing, moving the focus through the screens, losing the
 * pad, and the wording that names its buttons. WithPad builds the game with a pad plugged in, and
 * the tests then press, tap or unplug it through the host. Results are read from the craft, the
 * focused control, the shown screens and the label texts. Settle is called where a screen has to
 * be in place before it is checked or used.
 */
using Brumvale.Engine.Input;
using Brumvale.Engine.UI;
using Brumvale.Platform.Stored;
using Brumvale.Stage.Screens;
using Brumvale.UI.Screens;
using Brumvale.UI.Tutorial;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.Game.Craft;

public sealed class PadTests
{
    private static GameFixture WithPad(bool oneSwitch = false)
    {
        // The one-switch setting must be in the store before the game is built on it. The extra
        // frame after plugging in lets the game see the pad before a test presses anything.
        var prefs = GameFixture.TutorialDone();
        prefs.SetInt(StoredSettings.OneSwitch.Name, oneSwitch ? 1 : 0);
        var f = new GameFixture(prefs: prefs);
        f.Host.PlugPad(true);
        f.Host.Step();
        return f;
    }

    /// <summary>
    /// West is refused in an ordinary run but climbs with one-switch play. Start does not climb
    /// even then, since it is the pause button.
    /// </summary>
    [Theory]
    [InlineData(PadButton.South, false, true)]
    [InlineData(PadButton.RightTrigger, false, true)]
    [InlineData(PadButton.West, false, false)]
    [InlineData(PadButton.Down, false, false)]
    [InlineData(PadButton.West, true, true)]
    [InlineData(PadButton.Start, true, false)]
    public void In_a_run_the_south_button_or_the_right_trigger_climbs_while_held(PadButton button, bool oneSwitch, bool climbs)
    {
        var f = WithPad(oneSwitch);
        f.StartSafeRun();

        f.Host.PressPad(button);
        f.Host.Step(5);
        Assert.Equal(climbs, f.Craft.shouldRise);

        f.Host.ReleasePad(button);
        f.Host.Step();
        Assert.False(f.Craft.shouldRise);
    }

    [Fact]
    public void Start_pauses_and_resumes_a_run_as_esc_does_and_does_nothing_on_the_menu()
    {
        var f = WithPad();
        Settle(f);
        f.Host.TapPad(PadButton.Start);
        Assert.Equal([ScreenState.Menu], ShownScreens());

        f.StartSafeRun();
        f.Host.TapPad(PadButton.Start);
        Assert.True(f.Game.isPaused);
        Assert.True(Controller.pauseScreen!.pauseScreen!.ActiveSelf);

        f.Host.TapPad(PadButton.Start);
        // A resume does not take hold at once: the game stays paused for a short wait, so the flag
        // is checked only after it.
        f.WaitOutResume();
        Assert.False(f.Game.isPaused);

        // East is the screens' Back, not a pause.
        f.Host.TapPad(PadButton.East);
        Assert.False(f.Game.isPaused);
    }

    [Fact]
    public void On_the_screens_the_directions_move_the_focus_with_repeat_south_presses_and_east_goes_back()
    {
        var f = WithPad();
        Settle(f);
        var ui = f.Host.Scene.UI;
        Assert.Same(Button(f, "PLAY"), ui.Focused);

        f.Host.TapPad(PadButton.Down);
        Assert.Same(Button(f, "HOW TO PLAY"), ui.Focused);
        f.Host.TapPad(PadButton.Up);
        Assert.Same(Button(f, "PLAY"), ui.Focused);

        // Held: one step at once, the next after the wait, then at a steady pace.
        f.Host.PressPad(PadButton.Down);
        f.Host.Step();
        Assert.Same(Button(f, "HOW TO PLAY"), ui.Focused);
        // The first repeat must come between about 0.3 and 0.45 seconds after the press, and the
        // second within the next 0.12 seconds, so the wait is clearly longer than the pace that
        // follows.
        f.Host.RunSeconds(0.3);
        Assert.Same(Button(f, "HOW TO PLAY"), ui.Focused);
        f.Host.RunSeconds(0.15);
        Assert.Same(Button(f, "TOP TEN"), ui.Focused);
        f.Host.RunSeconds(0.12);
        Assert.Same(Button(f, "SETTINGS"), ui.Focused);
        f.Host.ReleasePad(PadButton.Down);
        // Half a second is longer than the first wait, so a repeat that outlived the release would
        // show up as a moved focus.
        f.Host.RunSeconds(0.5);
        Assert.Same(Button(f, "SETTINGS"), ui.Focused);

        f.Host.TapPad(PadButton.South);
        Settle(f);
        Assert.Equal([ScreenState.Settings], ShownScreens());

        // On a slider left and right take a step instead of moving the focus.
        f.Host.TapPad(PadButton.Down);
        f.Host.TapPad(PadButton.Down);
        var master = Assert.IsType<Slider>(ui.Focused);
        var before = master.Value;
        f.Host.TapPad(PadButton.Left);
        Assert.Same(master, ui.Focused);
        // The slider must start at least one step above its lowest value, or the step down would
        // be cut short.
        Assert.Equal(before - master.Step, master.Value);

        f.Host.TapPad(PadButton.East);
        Settle(f);
        Assert.Equal([ScreenState.Menu], ShownScreens());
    }

    [Theory]
    [InlineData("run", true)]
    [InlineData("fly-in", true)]
    [InlineData("menu", false)]
    public void A_pad_pulled_out_during_a_run_pauses_it_and_lets_go_of_the_climb(string when, bool paused)
    {
        var f = WithPad();
        var pause = Controller.pauseScreen!;
        if (when == "run")
        {
            f.StartSafeRun();
            f.Host.PressPad(PadButton.South);
            f.Host.Step(3);
            Assert.True(f.Craft.shouldRise);
        }
        else if (when == "fly-in")
        {
            Controller.mainMenuScreen!.StartGame();
            f.Host.RunSeconds(0.5);
        }

        // The pad goes away in mid-climb, during the fly-in or on the menu. On the menu there is
        // no run to pause, and the run started afterwards without a pad must go on unpaused.
        f.Host.PlugPad(false);
        f.Host.Step();
        if (when == "menu")
        {
            f.StartSafeRun();
        }

        // Waits up to ten seconds for either sign that the run is under way: the pause button or
        // the pause itself. The fly-in row needs this, because the pause may come only when the
        // craft takes the controls. The two frames after the loop let a pause that is due take
        // hold.
        for (var i = 0; i < 600 && !pause.IsPauseButtonShown && !f.Game.isPaused; i++)
        {
            f.Host.Step();
        }

        f.Host.Step(2);
        Assert.Equal(paused, f.Game.isPaused);
        Assert.Equal(paused, pause.pauseScreen!.ActiveSelf);
        Assert.False(f.Craft.shouldRise);
    }

    [Fact]
    public void The_guide_and_the_tutorial_name_the_pads_buttons_while_a_pad_is_in_use()
    {
        var f = WithPad();
        Settle(f);
        Click(f, "HOW TO PLAY");
        var controls = Controls(f);
        // Plugging the pad in is not enough to change the wording. It follows the device used
        // last: a pad button switches it to the pad's names, and a key or pulling out the pad
        // switches it back.
        Assert.Equal(GuideText.Controls, controls.Text);
        Assert.Equal("<TAP and HOLD to FLY.>", TutorialController.LinesOf(TutorialController.TutorialStep.BasicMovement, f.Host.Scene.Input.PadInUse)[2]);

        f.Host.TapPad(PadButton.North);
        Assert.Equal(GuideText.PadControls, controls.Text);
        Assert.Contains(" A ", TutorialController.LinesOf(TutorialController.TutorialStep.BasicMovement, f.Host.Scene.Input.PadInUse)[2]);

        f.Host.TapKey(Key.Tab);
        Assert.Equal(GuideText.Controls, controls.Text);

        f.Host.TapPad(PadButton.North);
        f.Host.PlugPad(false);
        f.Host.Step();
        Assert.Equal(GuideText.Controls, controls.Text);
    }

    private static Label Controls(GameFixture f)
    {
        // Finds the shown label that also carries a PadWording component. Hidden ones are passed
        // over, as another screen may hold one, and finding none fails the test with a clear
        // message.
        foreach (var obj in f.Host.Scene.Objects)
        {
            if (obj.ActiveInHierarchy && obj.GetComponent<Label>() is { } label && obj.GetComponent<PadWording>() is not null)
            {
                return label;
            }
        }

        throw new InvalidOperationException("No wording that follows the pad is shown.");
    }
}
