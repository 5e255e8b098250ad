using System.Numerics;
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Engine.UI;

/// <summary>
/// A one-line text entry. While focused it takes typed characters and pasted text at the caret (only what the
/// font can draw and <see cref="CharacterFilter"/> lets through, never a line break, up to
/// <see cref="CharacterLimit"/>), Backspace and Delete around the caret, Left, Right, Home and End to move it,
/// and Enter to submit. <see cref="ValueChanged"/> hears every change of the text, from the keyboard or from code.
/// A press on the field focuses it and puts the caret at the nearest letter; the caret blinks in game time.
/// </summary>
public sealed class InputField : Selectable
{
    private const float Padding = 4;
    private const double BlinkPeriod = 1.0;

    /// <summary>The keys the field acts on while it has the focus; nothing else gets them that frame.</summary>
    private static readonly Key[] EditKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    private readonly EditableText _edit = new();
    private readonly TextLayout _layout = new();
    private readonly TextLayout _placeholderLayout = new();
    private readonly Func<char, bool> _accept;
    private double _blinkFrom;

    public InputField() => _accept = Accepts;

    public event Action<string>? ValueChanged;

    /// <summary>Enter was pressed while focused; it carries the text as it stands.</summary>
    public event Action<string>? Submitted;

    /// <summary>The text; setting it cuts it to the limit, moves the caret to its end and tells of a change.</summary>
    public string Text
    {
        get => _edit.Text;
        set
        {
            if (_edit.Replace(value))
            {
                Changed();
            }
        }
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _edit.Limit;
        set => _edit.Limit = value;
    }

    /// <summary>Decides which typed or pasted characters are kept (on top of what the font can draw).</summary>
    public Func<char, bool>? CharacterFilter { get; set; }

    public int CaretPosition
    {
        get => _edit.Caret;
        set => _edit.PlaceCaret(value);
    }

    /// <summary>Shown, dimmed, while the text is empty.</summary>
    public string Placeholder { get; set; } = string.Empty;

    public int TextScale { get; set; } = 1;

    public TextAlign Align { get; set; }

    private Color32? _textColor;

    /// <summary>The typed text's colour: the theme's text colour until one is set; it fades with the field.</summary>
    public Color32 TextColor
    {
        get
        {
            var color = _textColor ?? Scene.Services.Theme.Text;
            return Alpha < 1 ? color.WithAlpha(color.Alpha * Alpha) : color;
        }

        set => _textColor = value;
    }

    /// <summary>Whether the caret is drawn at this moment of its blink (it shows at once after every keystroke).</summary>
    public bool CaretVisible => IsFocused && !Scene.UI.KeyboardToGame && (Scene.Time.Time - _blinkFrom) % BlinkPeriod < BlinkPeriod / 2;

    internal override WidgetLooks DefaultLooks(UiSkin skin) => skin.Field;

    internal override bool KeepsFocusFromHover => true;

    internal override void OnFocused() => RestartBlink();

    internal override void OnPointerDown(Vector2 canvasPoint)
    {
        var local = (canvasPoint.X - Placement.Origin.X) / Placement.Scale.X - Padding;
        _edit.PlaceCaret(TextLayoutNow().IndexAt(local));
        RestartBlink();
    }

    internal override void HandleKeys(InputState input)
    {
        // Every key press and typed character in the order it came: Backspace then a letter replaces the last
        // letter, a letter then Backspace takes the new one away again. A paste lands where its shortcut was pressed.
        var before = _edit.Caret;
        var changed = false;
        var pasted = input.Pasted;
        foreach (var stroke in input.Strokes)
        {
            if (stroke.IsTyped)
            {
                var c = stroke.Char;
                changed |= _edit.Insert(new ReadOnlySpan<char>(in c), _accept);
            }
            else if (stroke.Key == Key.V && pasted is not null)
            {
                changed |= _edit.Insert(pasted, _accept);
                pasted = null;
            }
            else if (input.PressCount(stroke.Key) > 0)
            {
                changed |= Edit(stroke.Key);
            }
        }

        if (pasted is not null)
        {
            changed |= _edit.Insert(pasted, _accept);
        }

        for (var i = 0; i < EditKeys.Length; i++)
        {
            input.Consume(EditKeys[i]);
        }

        // A space arrives as a typed character; the key itself must not reach anything else.
        Take(input, Key.Space);
        if (changed)
        {
            Changed();
        }
        else if (_edit.Caret != before)
        {
            RestartBlink();
        }

        if (Take(input, Key.Enter) | input.Pad.Take(PadButton.South))
        {
            Submitted?.Invoke(Text);
        }
    }

    internal override void DrawSelf(DrawList list, in UiPlacement placement, UiSystem ui)
    {
        DrawLook(list, placement, ui);
        var offset = new Vector2(Padding, 0);
        var layout = TextLayoutNow();
        var caretX = layout.CaretX(_edit.Caret);
        if (Text.Length > 0)
        {
            layout.Draw(list, placement, offset, TextColor);
        }
        else if (Placeholder.Length > 0)
        {
            _placeholderLayout.Update(ui.Font, Placeholder, layout.Style, TextBox);
            _placeholderLayout.Draw(list, placement, offset, ui.Theme.TextDim.WithAlpha(ui.Theme.TextDim.Alpha * Alpha));

            // The caret waits just before the placeholder, never through its letters.
            caretX = _placeholderLayout.CaretX(0) - layout.Style.Scale;
        }

        if (CaretVisible)
        {
            var scale = layout.Style.Scale;
            var top = layout.Lines[0].Y + scale;
            var at = placement.ToCanvas(offset + new Vector2(caretX, top));
            list.AddRect(at.X, at.Y, scale * placement.Scale.X, (PixelFont.LineHeight - 2) * scale * placement.Scale.Y, TextColor);
        }
    }

    private Vector2 TextBox => new(Size.X - 2 * Padding, Size.Y);

    private TextLayout TextLayoutNow()
    {
        _layout.Update(Scene.UI.Font, Text, new TextStyle(TextScale, Align, VerticalAlign.Middle, false), TextBox);
        return _layout;
    }

    private bool Accepts(char c) => !char.IsControl(c) && Scene.UI.Font.CanDraw(c) && (CharacterFilter?.Invoke(c) ?? true);

    /// <summary>One press of an editing key; true when it changed the text.</summary>
    private bool Edit(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                return _edit.Backspace();
            case Key.Delete:
                return _edit.Delete();
            case Key.Left:
                _edit.MoveCaret(-1);
                break;
            case Key.Right:
                _edit.MoveCaret(1);
                break;
            case Key.Home:
                _edit.PlaceCaret(0);
                break;
            case Key.End:
                _edit.PlaceCaret(_edit.Text.Length);
                break;
        }

        return false;
    }

    private void Changed()
    {
        RestartBlink();
        ValueChanged?.Invoke(Text);
    }

    private void RestartBlink() => _blinkFrom = Scene.Time.Time;
}
