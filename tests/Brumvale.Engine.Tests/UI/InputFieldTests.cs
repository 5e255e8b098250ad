/*
 * Checks how a focused InputField turns typed text, pastes and editing keys into its text, caret
 * and events. Focused builds the field, records the text of each ValueChanged in a list and gives
 * the field the focus. Fixture calls such as Type and Tap can be checked straight after, while
 * input given to the Host directly waits for Host.Step, which is how several edits are put into
 * one frame. KeyWatcher plays the game behind the interface and records the keys the field left
 * over.
 */
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Engine.Tests.UI;

public sealed class InputFieldTests
{
    /// <summary>
    /// A limit of 0 means no limit. Changes is the live list the handler appends to, so its count
    /// also shows when an edit raised no event.
    /// </summary>
    private static (UiFixture Fixture, InputField Field, List<string> Changes) Focused(int limit = 0)
    {
        var f = new UiFixture();
        var field = f.Add<InputField>(100, 100, 120, 20);
        field.CharacterLimit = limit;
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        f.UI.SetFocus(field);
        return (f, field, changes);
    }

    [Fact]
    public void Typing_stops_at_the_character_limit_and_reports_every_change()
    {
        var (f, field, changes) = Focused(limit: 8);

        f.Type("Mar");
        // Five of these thirteen characters fit after "Mar". The whole piece raises one change,
        // and the x typed into the full field raises none.
        f.Type("ble the great");
        f.Type("x");

        Assert.Equal("Marble t", field.Text);
        Assert.Equal(["Mar", "Marble t"], changes);
        Assert.Equal(8, field.CaretPosition);
    }

    [Fact]
    public void Backspace_and_delete_remove_around_the_caret_and_the_caret_keys_move_it()
    {
        var (f, field, changes) = Focused();
        f.Type("MARBLE");

        f.Tap(Key.Backspace);
        Assert.Equal("MARBL", field.Text);
        f.Tap(Key.Home);
        // Backspace at the start does nothing and raises no change, and neither does Delete at the
        // end further on. Right twice puts the caret after AR; later End and Left put it between B
        // and L, so the last Backspace takes B.
        f.Tap(Key.Backspace);
        f.Tap(Key.Delete);
        Assert.Equal("ARBL", field.Text);
        f.Tap(Key.Right);
        f.Tap(Key.Right);
        f.Type("-");
        Assert.Equal("AR-BL", field.Text);
        f.Tap(Key.End);
        f.Tap(Key.Delete);
        f.Tap(Key.Left);
        f.Tap(Key.Backspace);

        Assert.Equal("AR-L", field.Text);
        Assert.Equal(["MARBLE", "MARBL", "ARBL", "AR-BL", "AR-L"], changes);
    }

    [Fact]
    public void Paste_inserts_at_the_caret_as_much_as_fits_without_line_breaks_or_filtered_characters()
    {
        var (f, field, changes) = Focused(limit: 8);
        field.CharacterFilter = char.IsLetter;
        f.Type("AB");
        f.Tap(Key.Left);

        // The caret stands between A and B, with room for six. The digit, line break, space, tab
        // and ☃ use up none of it, so x, y, z, Ä, w and v go in and u and t are left out; the
        // caret ends at 1 + 6 = 7.
        f.Paste("x1\r\ny z\tÄ☃wvut");

        Assert.Equal("AxyzÄwvB", field.Text);
        Assert.Equal(7, field.CaretPosition);
        Assert.Equal(["AB", "AxyzÄwvB"], changes);

        // The field is full, so this paste adds nothing and raises no change.
        f.Paste("more");
        Assert.Equal(2, changes.Count);
    }

    /// <summary>Edits typed inside one frame, written as the window brought them: "<" is Backspace, "[" Left, "]" Right.</summary>
    [Theory]
    [InlineData("<x", "ABCx")]
    [InlineData("x<", "ABCD")]
    [InlineData("<<xy", "ABxy")]
    [InlineData("[x]<", "ABCx")]
    [InlineData("x[<", "ABCx")]
    public void Keys_and_letters_typed_in_one_frame_apply_in_the_order_they_came(string strokes, string text)
    {
        var (f, field, _) = Focused();
        f.Type("ABCD");

        // No step is taken inside the loop, so all strokes fall in one frame. Handling the keys
        // and the letters as two separate batches would fail: for "x[<" the text becomes ABCDx,
        // the caret goes before the x, and Backspace then takes D, giving ABCx.
        foreach (var stroke in strokes)
        {
            switch (stroke)
            {
                case '<':
                    f.Host.PressKey(Key.Backspace);
                    break;
                case '[':
                    f.Host.PressKey(Key.Left);
                    break;
                case ']':
                    f.Host.PressKey(Key.Right);
                    break;
                default:
                    f.Host.Type(stroke.ToString());
                    break;
            }
        }

        f.Host.Step();

        Assert.Equal(text, field.Text);
    }

    [Fact]
    public void A_paste_lands_where_its_shortcut_came_among_the_frame_s_keys()
    {
        var (f, field, _) = Focused();
        f.Type("AB");

        // In order: Backspace leaves A, the paste makes Axy, Home goes to the front and z lands
        // there.
        f.Host.PressKey(Key.Backspace);
        f.Host.PressKey(Key.LeftControl);
        f.Host.PressKey(Key.V);
        f.Host.Paste("xy");
        f.Host.PressKey(Key.Home);
        f.Host.Type("z");
        f.Host.Step();

        Assert.Equal("zAxy", field.Text);
    }

    [Fact]
    public void Characters_the_font_cannot_draw_are_dropped()
    {
        var (f, field, _) = Focused();

        // The €, both halves of the emoji and the control character go; é has a glyph and stays.
        f.Type("a€b😀c\u0007é");

        Assert.Equal("abcé", field.Text);
    }

    [Fact]
    public void Enter_submits_the_text_and_setting_the_text_from_code_cuts_it_to_the_limit()
    {
        var (f, field, changes) = Focused(limit: 4);
        var submitted = new List<string>();
        field.Submitted += submitted.Add;

        // Text set from code raises ValueChanged too, once and with the cut text, and the caret
        // goes to its end.
        field.Text = "WUMBLIX";
        f.Tap(Key.Enter);

        Assert.Equal(["WUMB"], submitted);
        Assert.Equal(["WUMB"], changes);
        Assert.Equal(4, field.CaretPosition);
    }

    [Fact]
    public void Quick_repeats_inside_one_frame_each_count()
    {
        var (f, field, _) = Focused();
        f.Type("MARBLE");

        // Four presses in one frame take four letters, from MARBLE to MA.
        f.Host.PressKey(Key.Backspace, 4);
        f.Host.Step();
        Assert.Equal("MA", field.Text);

        // Two Lefts bring the caret to 0, so both letters lie ahead of the two Deletes.
        f.Host.PressKey(Key.Left, 2);
        f.Host.Step();
        f.Host.PressKey(Key.Delete, 2);
        f.Host.Step();
        Assert.Equal(string.Empty, field.Text);
    }

    [Fact]
    public void The_keys_it_acts_on_reach_nothing_else_and_it_types_nothing_without_focus()
    {
        var (f, field, _) = Focused();
        var seen = new List<Key>();
        f.Scene.CreateObject("game").AddComponent<KeyWatcher>().Seen = seen;
        f.Host.Step();

        // A space comes both as a key and as a letter; the field takes the letter and must keep
        // the key from the game as well.
        f.Host.PressKey(Key.Space);
        f.Host.Type(" ");
        f.Host.Step();
        f.Tap(Key.Backspace);
        Assert.Empty(seen);
        Assert.Equal(string.Empty, field.Text);

        // Without the focus the field leaves Backspace alone, so the watcher now sees it.
        f.UI.SetFocus(null);
        f.Type("abc");
        f.Tap(Key.Backspace);
        Assert.Equal(string.Empty, field.Text);
        Assert.Equal([Key.Backspace], seen);
    }

    [Fact]
    public void A_press_puts_the_caret_at_the_nearest_letter_and_the_caret_blinks_while_focused()
    {
        var f = new UiFixture();
        var field = f.Add<InputField>(100, 100, 120, 20);
        field.Text = "ABCDEF";
        Assert.False(field.CaretVisible);

        // Text starts 4 units in; letters are 6 units apart: x 100 + 4 + 2 × 6 is before the third letter.
        f.Click(116, 110);
        Assert.True(field.IsFocused);
        Assert.Equal(2, field.CaretPosition);
        Assert.True(field.CaretVisible);

        f.Host.RunSeconds(0.6);
        Assert.False(field.CaretVisible);
        f.Host.RunSeconds(0.5);
        Assert.True(field.CaretVisible);

        // Needs no step: the caret is hidden as soon as the keyboard belongs to the game, even
        // though it was just in its visible phase.
        f.UI.KeyboardToGame = true;
        Assert.False(field.CaretVisible);
    }

    [Theory]
    [InlineData(TextAlign.Left)]
    [InlineData(TextAlign.Center)]
    public void The_caret_of_an_empty_field_stands_before_its_placeholder_not_in_it(TextAlign align)
    {
        var f = new UiFixture();
        var field = f.Add<InputField>(100, 100, 200, 26);
        field.Placeholder = "NAME";
        field.TextScale = 2;
        field.Align = align;
        f.UI.SetFocus(field);
        f.Host.Step();
        Assert.True(field.CaretVisible);

        var firstLetter = float.MaxValue;
        // NaN means that no caret was found, so a missing caret fails on its own assert and not in
        // the comparison.
        var caret = float.NaN;
        foreach (var c in f.Draw().Commands)
        {
            // The placeholder's letters are known by their dim tint, and the leftmost is kept. The
            // caret is known by its shape, at most 2 wide and more than 4 high.
            if (c.Kind == DrawKind.Quad && c.Tint == f.UI.Theme.TextDim)
            {
                firstLetter = MathF.Min(firstLetter, c.DstX);
            }
            else if (c.DstW <= 2 && c.DstH > 4)
            {
                caret = c.DstX;
            }
        }

        Assert.False(float.IsNaN(caret));
        // The caret can be up to 2 wide, so it is its right edge that must not pass the first
        // letter.
        Assert.True(caret + 2 <= firstLetter, $"caret at {caret}, placeholder from {firstLetter}");
    }

    internal sealed class KeyWatcher : Brumvale.Engine.Scenes.Component
    {
        /// <summary>
        /// The test puts its own list here and reads the keys from that.
        /// </summary>
        public List<Key> Seen { get; set; } = [];

        protected internal override void OnFrame()
        {
            foreach (var key in (ReadOnlySpan<Key>)[Key.Space, Key.Backspace, Key.Enter])
            {
                if (Scene.Input.WasPressed(key))
                {
                    Seen.Add(key);
                }
            }
        }
    }
}
