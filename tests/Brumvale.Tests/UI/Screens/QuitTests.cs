/*
 * Covers leaving the game from the main menu through the quit question, by keyboard, pointer and
 * pad. The tests read the dialog's IsOpen, the focused widget and the scene's QuitRequested flag,
 * which records the request without ending the test. Caption turns the focused widget into its
 * label text, so focus can be checked by what the player reads.
 */
using Brumvale.Engine.Audio;
using Brumvale.Engine.Input;
using Brumvale.Engine.UI;
using Brumvale.UI.Screens;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

public sealed class QuitTests
{
    [Fact]
    public void Esc_then_Enter_quits_as_closing_the_window_does()
    {
        var f = new GameFixture();
        Settle(f);
        f.Host.TapKey(Key.Escape);
        // YES has the focus as soon as the question opens, so Enter alone confirms it.
        Assert.Equal("YES", Caption(f.Host.Scene.UI.Focused));

        f.Host.TapKey(Key.Enter);

        Assert.True(f.Host.Scene.QuitRequested);
        // Two plays in total, over opening the question and confirming it.
        Assert.Equal(2, f.Audio.Count(AudioCall.Play, "button"));
    }

    [Fact]
    public void Esc_twice_and_no_both_come_back_to_the_menu_with_its_focus_where_it_was()
    {
        var f = new GameFixture();
        Settle(f);
        // Moves the focus off its starting button, so that a return to the default would be
        // noticed.
        f.Host.TapKey(Key.Down);
        f.Host.TapKey(Key.Down);
        var before = f.Host.Scene.UI.Focused;
        Assert.Equal("TOP TEN", Caption(before));

        f.Host.TapKey(Key.Escape);
        f.Host.TapKey(Key.Escape);
        Assert.False(Controller.mainMenuScreen!.quitDialog!.IsOpen);
        Assert.Same(before, f.Host.Scene.UI.Focused);

        Click(f, "QUIT");
        Click(f, "NO");
        Assert.False(Controller.mainMenuScreen.quitDialog.IsOpen);
        // This time the question was opened by clicking QUIT, so that is where the focus returns.
        Assert.Equal("QUIT", Caption(f.Host.Scene.UI.Focused));
        Assert.False(f.Host.Scene.QuitRequested);
        Assert.Equal(ScreenState.Menu, Controller.currentState);
    }

    [Fact]
    public void The_pads_back_button_asks_and_takes_the_question_back_and_its_south_button_says_yes()
    {
        var f = new GameFixture();
        Settle(f);
        f.Host.PlugPad(true);
        f.Host.TapPad(PadButton.East);
        Assert.True(Controller.mainMenuScreen!.quitDialog!.IsOpen);
        f.Host.TapPad(PadButton.East);
        Assert.False(Controller.mainMenuScreen.quitDialog.IsOpen);

        // The second press closed the question, so this one opens it again for South to confirm.
        f.Host.TapPad(PadButton.East);
        f.Host.TapPad(PadButton.South);
        Assert.True(f.Host.Scene.QuitRequested);
    }

    [Fact]
    public void The_question_is_gone_when_the_menu_comes_back_after_a_run()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "QUIT");
        // The run is started by a direct call while the question is still open, a state that
        // clicks on the dimmed menu couldn't reach.
        Controller.mainMenuScreen!.StartGame();
        f.Game.RestartGame();
        Settle(f);
        Assert.False(Controller.mainMenuScreen.quitDialog!.IsOpen);
    }

    /// <summary>
    /// Gives null when nothing has the focus or the widget has no label, so a comparison fails with
    /// a readable message instead of an exception.
    /// </summary>
    private static string? Caption(UiElement? widget) => widget?.SceneObject.GetComponentInChildren<Label>()?.Text;
}
