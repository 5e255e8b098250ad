/*
 * Checks which widget holds the keyboard focus, and what it does with a press, as keys, the
 * pointer, scopes and widget states change. All but the nested-scope test start from a fresh Menu,
 * whose constructor has already stepped the host once, so its Play button holds the focus. A test
 * then changes state or sends input through the fixture and its host, and the asserts read the
 * focus that results. EnterWatcher stands in for game code and shows whether Enter got past the
 * interface.
 */
using Brumvale.Engine.Input;
using Brumvale.Engine.UI;

namespace Brumvale.Engine.Tests.UI;

public sealed class FocusTests
{
    /// <summary>A menu scope with three buttons, one disabled, and a hidden second button row of another scope.</summary>
    private sealed class Menu
    {
        public Menu()
        {
            // The order of these calls is the focus order: Play, then the row's Off, Sound and
            // Name. Off is disabled, so the ring the tests walk is Play, Sound, Name and back to
            // Play. The row sits at y 40, which puts Sound at x 100 to 200, y 40 to 60.
            Screen = F.AddScope();
            Play = F.Add<Button>(0, 0, 100, 20, Screen, "play");
            var row = F.Add<UiElement>(0, 40, 300, 20, Screen, "row");
            Off = F.Add<Button>(0, 0, 100, 20, row, "off");
            Off.Interactable = false;
            Sound = F.Add<Toggle>(100, 0, 100, 20, row, "sound");
            Name = F.Add<InputField>(200, 0, 100, 20, row, "name");
            Play.Clicked += () => Log.Add("play");

            Other = F.AddScope();
            OtherButton = F.Add<Button>(0, 200, 100, 20, Other, "other");
            // Hidden before the first step, or this newer scope would be topmost and OtherButton,
            // not Play, would start with the focus.
            Other.SceneObject.SetActive(false);
            F.Host.Step();
        }

        public UiFixture F { get; } = new();

        public List<string> Log { get; } = [];

        public FocusScope Screen { get; }

        public Button Play { get; }

        public Button Off { get; }

        public Toggle Sound { get; }

        public InputField Name { get; }

        public FocusScope Other { get; }

        public Button OtherButton { get; }
    }

    [Fact]
    public void A_widget_fading_in_takes_no_focus_press_or_key_until_it_is_fully_shown()
    {
        var m = new Menu();
        Assert.Same(m.Play, m.F.UI.Focused);
        m.Play.Alpha = 0.5f;
        m.F.Host.Step();
        Assert.NotSame(m.Play, m.F.UI.Focused);

        m.F.UI.SetFocus(null);
        // Play, Sound and Name are now all half faded and Off is disabled, so the scope has
        // nothing to give the focus to, and the click, Tab and Enter must all come to nothing.
        m.Sound.Alpha = m.Name.Alpha = 0.5f;
        m.F.Host.Step();
        m.F.Click(50, 10);
        m.F.Tap(Key.Tab);
        m.F.Tap(Key.Enter);
        Assert.Empty(m.Log);
        Assert.Null(m.F.UI.Focused);

        // Back at full alpha, one step returns the focus to the scope's first widget with no key
        // pressed.
        m.Play.Alpha = m.Sound.Alpha = m.Name.Alpha = 1;
        m.F.Host.Step();
        Assert.Same(m.Play, m.F.UI.Focused);
        m.F.Tap(Key.Enter);
        Assert.Equal(["play"], m.Log);
    }

    [Fact]
    public void Where_a_scope_keeps_up_out_up_moves_no_focus_and_the_other_directions_still_do()
    {
        var m = new Menu();
        m.Screen.UpMovesFocus = false;

        m.F.Tap(Key.Up);
        Assert.Same(m.Play, m.F.UI.Focused);
        // Left from the first widget wraps round to the last.
        m.F.Tap(Key.Left);
        Assert.Same(m.Name, m.F.UI.Focused);
        m.F.Tap(Key.Tab);
        Assert.Same(m.Play, m.F.UI.Focused);
        m.F.Tap(Key.Down);
        Assert.Same(m.Sound, m.F.UI.Focused);
        // The flag stops the keyboard's Up but not the pad's, which still moves from Sound back to
        // Play.
        m.F.Host.TapPad(PadButton.Up);
        Assert.Same(m.Play, m.F.UI.Focused);
    }

    [Fact]
    public void Tab_and_the_arrows_move_focus_through_the_topmost_scope_in_child_order_skipping_disabled_widgets()
    {
        var m = new Menu();
        var f = m.F;
        Assert.Same(m.Play, f.UI.Focused);

        // Tab passes over the disabled Off and wraps from Name to Play; with Shift it wraps the
        // other way, from Play to Name.
        f.Tap(Key.Tab);
        Assert.Same(m.Sound, f.UI.Focused);
        f.Tap(Key.Down);
        Assert.Same(m.Name, f.UI.Focused);
        f.Tap(Key.Tab);
        Assert.Same(m.Play, f.UI.Focused);
        f.Tap(Key.Tab, shift: true);
        Assert.Same(m.Name, f.UI.Focused);

        // In the input field Left and Right move the caret, not the focus; Up still leaves it.
        f.Tap(Key.Left);
        Assert.Same(m.Name, f.UI.Focused);
        f.Tap(Key.Up);
        Assert.Same(m.Sound, f.UI.Focused);
        f.Tap(Key.Left);
        Assert.Same(m.Play, f.UI.Focused);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_is_taken_but_space_never_presses_a_widget()
    {
        var m = new Menu();
        var f = m.F;
        var seen = 0;
        f.Scene.CreateObject("game").AddComponent<EnterWatcher>().OnEnter = () => seen++;
        f.Host.Step();

        f.Tap(Key.Enter);
        f.Tap(Key.Space);
        Assert.Equal(["play"], m.Log);
        // The watcher reads the same input in its own frame call, so zero means the interface had
        // taken Enter before it looked.
        Assert.Equal(0, seen);

        f.UI.SetFocus(m.Sound);
        f.Tap(Key.Space);
        Assert.False(m.Sound.IsOn);
    }

    [Fact]
    public void A_key_held_when_the_widgets_take_the_keys_presses_nothing_until_it_is_let_go()
    {
        var m = new Menu();
        var f = m.F;
        f.UI.KeyboardToGame = true;
        f.Host.PressKey(Key.Enter);
        f.Host.PressKey(Key.Down);
        f.Host.Step();
        // Enter and Down are still down here. They are set aside before the widgets get the
        // keyboard, so that their repeats do not count as new presses.
        f.Scene.Input.SetAsideHeld();
        f.UI.KeyboardToGame = false;

        // The window repeats a held key's press; none of it reaches the screen.
        f.Host.PressKey(Key.Enter);
        f.Host.PressKey(Key.Down);
        f.Host.Step();
        Assert.Empty(m.Log);
        Assert.Same(m.Play, f.UI.Focused);

        // Enter has to come up before it can press again. Down stays held and moves nothing, so
        // Play still has the focus when Enter presses it.
        f.Host.ReleaseKey(Key.Enter);
        f.Host.Step();
        f.Tap(Key.Enter);
        Assert.Equal(["play"], m.Log);
    }

    [Fact]
    public void A_newer_scope_takes_focus_and_gives_it_back_when_it_goes_and_a_higher_priority_one_wins_over_newer()
    {
        var m = new Menu();
        var f = m.F;
        // Puts the focus on Sound first, which shows that a scope coming back starts again at its
        // first widget, Play, and does not remember Sound.
        f.Tap(Key.Tab);

        m.Other.SceneObject.SetActive(true);
        f.Host.Step();
        Assert.Same(m.Other, f.UI.TopmostScope);
        Assert.Same(m.OtherButton, f.UI.Focused);
        // A scope with one widget wraps onto that same widget; Tab does not leak into the scope
        // below.
        f.Tap(Key.Tab);
        Assert.Same(m.OtherButton, f.UI.Focused);

        m.Other.SceneObject.SetActive(false);
        f.Host.Step();
        Assert.Same(m.Play, f.UI.Focused);

        m.Screen.Priority = 5;
        m.Other.SceneObject.SetActive(true);
        f.Host.Step();
        Assert.Same(m.Screen, f.UI.TopmostScope);
        Assert.Same(m.Play, f.UI.Focused);
    }

    [Fact]
    public void A_scope_inside_another_keeps_its_widgets_to_itself()
    {
        var f = new UiFixture();
        var screen = f.AddScope();
        var first = f.Add<Button>(0, 0, 10, 10, screen);
        // The dialog sits between the screen's two buttons in child order, so a Tab that strayed
        // into it would land on its button before reaching last.
        var dialog = f.Add<FocusScope>(0, 0, 100, 100, screen);
        f.Add<Button>(0, 0, 10, 10, dialog);
        var last = f.Add<Button>(20, 0, 10, 10, screen);
        dialog.SceneObject.SetActive(false);
        f.Host.Step();

        f.Tap(Key.Tab);
        Assert.Same(last, f.UI.Focused);

        // Shown after its screen, the dialog is topmost; hidden again, its screen's first widget takes focus.
        dialog.SceneObject.SetActive(true);
        f.Host.Step();
        Assert.Same(dialog, f.UI.TopmostScope);
        dialog.SceneObject.SetActive(false);
        f.Host.Step();
        Assert.Same(first, f.UI.Focused);

        // Shown under a screen of higher priority, the dialog's button is still not the screen's.
        screen.Priority = 1;
        dialog.SceneObject.SetActive(true);
        f.Host.Step();
        f.Tap(Key.Tab);
        Assert.Same(last, f.UI.Focused);
    }

    [Fact]
    public void While_the_keyboard_is_the_games_no_widget_acts_on_a_key()
    {
        var m = new Menu();
        var f = m.F;
        f.UI.KeyboardToGame = true;
        var seen = 0;
        f.Scene.CreateObject("game").AddComponent<EnterWatcher>().OnEnter = () => seen++;
        f.Host.Step();

        f.Tap(Key.Enter);
        f.Tap(Key.Tab);

        Assert.Empty(m.Log);
        Assert.Equal(1, seen);
        // The focus is kept, not cleared, while the game has the keyboard; Tab just does not move
        // it.
        Assert.Same(m.Play, f.UI.Focused);
        // A scope cannot hold the focus itself, and asking for it throws.
        Assert.Throws<ArgumentException>(() => f.UI.SetFocus(m.Screen));
    }

    [Fact]
    public void Focus_on_a_widget_that_is_hidden_or_disabled_falls_back_to_the_scope()
    {
        var m = new Menu();
        var f = m.F;
        f.UI.SetFocus(m.Name);
        m.Name.SceneObject.SetActive(false);
        f.Host.Step();
        // The fallback is the first usable widget of the scope, not Name's neighbour Sound.
        Assert.Same(m.Play, f.UI.Focused);

        m.Play.Interactable = false;
        f.Host.Step();
        Assert.Same(m.Sound, f.UI.Focused);
    }

    [Fact]
    public void The_pointer_moving_onto_a_widget_gives_it_the_focus_so_one_widget_at_a_time_looks_chosen()
    {
        var m = new Menu();
        var f = m.F;
        f.Hover(150, 50);
        Assert.Same(m.Sound, f.UI.Focused);
        Assert.Equal(WidgetState.Hover, m.Sound.State);

        // The keys take over: the focus moves on, and the widget under the resting pointer stops looking hovered.
        f.Tap(Key.Up);
        Assert.Same(m.Play, f.UI.Focused);
        Assert.Equal(WidgetState.Normal, m.Sound.State);

        // A nudge of the pointer hands the choice back to it; off the widgets the focus stays where it left it.
        f.Hover(151, 50);
        Assert.Same(m.Sound, f.UI.Focused);
        Assert.Equal(WidgetState.Hover, m.Sound.State);
        f.Hover(400, 300);
        Assert.Same(m.Sound, f.UI.Focused);
        f.Tap(Key.Enter);
        Assert.True(m.Sound.IsOn);
    }

    [Fact]
    public void A_text_field_keeps_its_focus_and_a_widget_under_a_newer_scope_takes_none_as_the_pointer_passes()
    {
        var m = new Menu();
        var f = m.F;
        f.UI.SetFocus(m.Name);
        // A focused text field does not lose the focus to a passing pointer, so typing keeps its
        // target, though Play still shows Hover.
        f.Hover(50, 10);
        Assert.Same(m.Name, f.UI.Focused);
        Assert.Equal(WidgetState.Hover, m.Play.State);

        // A dialog opens under the resting pointer: nothing below looks hovered, nor takes the focus when passed over.
        m.Other.SceneObject.SetActive(true);
        f.Host.Step();
        Assert.Same(m.OtherButton, f.UI.Focused);
        Assert.Equal(WidgetState.Normal, m.Play.State);
        f.Hover(60, 10);
        Assert.Same(m.OtherButton, f.UI.Focused);
    }

    internal sealed class EnterWatcher : Brumvale.Engine.Scenes.Component
    {
        public Action? OnEnter { get; set; }

        protected internal override void OnFrame()
        {
            // False when a widget has already acted on Enter this frame, which is what lets the
            // tests count only the presses left for the game.
            if (Scene.Input.WasPressed(Key.Enter))
            {
                OnEnter?.Invoke();
            }
        }
    }
}
