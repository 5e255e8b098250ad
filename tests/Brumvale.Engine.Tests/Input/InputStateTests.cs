/*
 * Feeds InputState by hand, as a backend would, and reads back what a frame reports. BeginFrame
 * separates one frame from the next: it clears the presses and releases, while held keys stay
 * held. The tests build on that order, feeding events, reading them, then beginning the next
 * frame. They also cover presses that are consumed or set aside, a frame captured and restored
 * into another InputState, and which device was used last.
 */
using System.Numerics;
using Brumvale.Engine.Input;

namespace Brumvale.Engine.Tests.Input;

/// <summary>The frame's input as a backend feeds it: every press counts, edges last one frame, held keys carry over.</summary>
public sealed class InputStateTests
{
    [Fact]
    public void A_press_and_its_release_in_one_frame_both_count_and_the_next_frame_forgets_them()
    {
        var input = new InputState();
        input.PressPointer();
        input.ReleasePointer();
        input.PressKey(Key.Space);
        input.ReleaseKey(Key.Space);

        // The release comes after the press, so nothing is held at the end, yet both edges are
        // still reported.
        Assert.Equal((true, true, false), (input.PointerPressed, input.PointerReleased, input.PointerHeld));
        Assert.Equal((true, true, false), (input.WasPressed(Key.Space), input.WasReleased(Key.Space), input.IsHeld(Key.Space)));

        input.BeginFrame();

        Assert.Equal((false, false), (input.PointerPressed, input.PointerReleased));
        Assert.Equal((false, false), (input.WasPressed(Key.Space), input.WasReleased(Key.Space)));
    }

    [Fact]
    public void A_held_key_carries_over_and_a_taken_press_is_taken_for_its_frame_only()
    {
        var input = new InputState();
        // The second argument is the number of presses within this frame, so the count is 3 rather
        // than 1.
        input.PressKey(Key.Backspace, 3);
        Assert.Equal(3, input.PressCount(Key.Backspace));

        // Consuming clears the count of presses but not the held state, so code asking whether the
        // key is down still sees it.
        input.Consume(Key.Backspace);
        Assert.Equal(0, input.PressCount(Key.Backspace));
        Assert.True(input.IsHeld(Key.Backspace));

        input.BeginFrame();
        // The key was never released, yet a new press counts again: consuming lasts for one frame,
        // unlike SetAsideHeld.
        input.PressKey(Key.Backspace);

        Assert.Equal(1, input.PressCount(Key.Backspace));
        Assert.True(input.IsHeld(Key.Backspace));
    }

    /// <summary>A key held when it is set aside presses nothing, however often it repeats, until it has been let go.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_key_set_aside_presses_nothing_until_it_is_let_go(bool letGo, int pressesAfter)
    {
        var input = new InputState();
        input.PressKey(Key.Enter);
        input.Pad.Press(PadButton.South);
        // This covers keys and pad buttons alike, and it must come while they are held. The mark
        // outlives BeginFrame and goes only with a release.
        input.SetAsideHeld();
        input.BeginFrame();
        if (letGo)
        {
            input.ReleaseKey(Key.Enter);
            input.Pad.Release(PadButton.South);
            // The release gets a frame of its own, so the press below is the only thing that the
            // final frame can report.
            input.BeginFrame();
        }

        input.PressKey(Key.Enter);
        input.Pad.Press(PadButton.South);

        Assert.Equal(pressesAfter, input.PressCount(Key.Enter));
        Assert.Equal(letGo, input.Pad.WasPressed(PadButton.South));
    }

    [Fact]
    public void A_captured_frame_comes_back_whole_with_its_text_before_its_keys()
    {
        var input = new InputState();
        input.SetPointer(new Vector2(120, 45), inView: true);
        input.PressPointer();
        input.PressKey(Key.Left, 2);
        input.PressKey(Key.Tab);
        input.ReleaseKey(Key.Tab);
        input.Type('a');
        input.PressOtherButton();
        input.Pad.SetConnected(true);
        input.Pad.Press(PadButton.Start);
        var frame = input.Capture();

        var replayed = new InputState();
        // A press already present before the restore must vanish, which shows that Restore
        // replaces the state instead of adding to it.
        replayed.PressKey(Key.Escape);
        replayed.Restore(frame, "a", "pasted");

        Assert.Equal(frame, replayed.Capture());
        Assert.Equal(new Vector2(120, 45), replayed.PointerCanvas);
        Assert.False(replayed.WasPressed(Key.Escape));
        // Left was pressed twice, but comes back as one press: the captured frame keeps that a key
        // was pressed, not how often.
        Assert.Equal(1, replayed.PressCount(Key.Left));
        Assert.Equal((true, false), (replayed.WasReleased(Key.Tab), replayed.IsHeld(Key.Tab)));
        Assert.Equal(1, replayed.OtherButtonsHeld);
        Assert.True(replayed.Pad.WasPressed(PadButton.Start));
        Assert.Equal("pasted", replayed.Pasted);
        // The strokes are rebuilt with the text first and then the pressed keys. Tab comes before
        // Left although Left was pressed first, so the order of presses is not kept either.
        Assert.Equal([new Keystroke(Key.None, 'a'), new Keystroke(Key.Tab, '\0'), new Keystroke(Key.Left, '\0')], replayed.Strokes.ToArray());
    }

    /// <summary>The screens name the pad's buttons while the pad was the last thing used; a key, a click or typing ends it.</summary>
    [Theory]
    [InlineData("pad", true)]
    [InlineData("pad then key", false)]
    [InlineData("pad then click", false)]
    [InlineData("pad then typing", false)]
    [InlineData("pad then nothing", true)]
    public void The_pad_is_in_use_until_a_key_a_click_or_typing_comes_after_it(string sequence, bool padInUse)
    {
        var input = new InputState();
        input.Pad.SetConnected(true);
        input.Pad.Press(PadButton.South);
        // PadInUse is settled here from the frame's events, so the call has to follow the presses
        // and come before the next BeginFrame.
        input.NoteLastControl();
        if (sequence != "pad")
        {
            input.BeginFrame();
            // "pad then nothing" matches no case on purpose: a frame without input must leave the
            // pad in use.
            switch (sequence)
            {
                case "pad then key": input.PressKey(Key.Down); break;
                case "pad then click": input.PressPointer(); break;
                case "pad then typing": input.Type('x'); break;
            }

            input.NoteLastControl();
        }

        Assert.Equal(padInUse, input.PadInUse);
    }
}
