using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Tweens;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Engine.UI;

/// <summary>
/// Plain text in the interface's pixel font, placed in its rect by its alignments, wrapped at the rect's width
/// when asked. Nothing in the text is read as markup. Its layout is kept until the text, the style or the size
/// changes. It lets the pointer through: the widget under it gets the press.
/// </summary>
public sealed class Label : UiElement, IFadeable
{
    private readonly TextLayout _layout = new();
    private char[] _chars = new char[16];
    private int _length;
    private string? _text = string.Empty;

    /// <summary>The text; reading it after <see cref="SetText"/> makes a string once, until the next change.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= string.Empty;
            Store(value);
            _text = value;
        }
    }

    /// <summary>Sets the text from characters (a number formatted into a stack buffer): no string is made.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(_chars.AsSpan(0, _length)))
        {
            Store(text);
            _text = null;
        }
    }

    /// <summary>Whole canvas units per font pixel: 1 for body text, 2 and 3 for headings and big figures.</summary>
    public int Scale { get; set; } = 1;

    private Color32? _color;

    /// <summary>The letters' colour: the theme's text colour until one is set.</summary>
    public Color32 Color
    {
        get => _color ?? Scene.Services.Theme.Text;
        set => _color = value;
    }

    /// <summary>An outline or a shadow for text that sits on the world rather than on a panel.</summary>
    public TextBacking Backing { get; set; }

    /// <summary>The backing's colour, given by the game; it fades with the text.</summary>
    public Color32 BackingColor { get; set; } = Color32.Black;

    public TextAlign Align { get; set; }

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Wrap { get; set; }

    /// <summary>
    /// The whole of a text that is being typed into this label: while the label holds a beginning of it, it is
    /// laid out as the whole will be, so the lines keep their breaks as letters arrive.
    /// </summary>
    public string? TypedFrom { get; set; }

    public float Alpha
    {
        get => Color.Alpha;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The text as it is laid out now, in the rect's own units.</summary>
    public TextLayout Layout
    {
        get
        {
            var text = _chars.AsSpan(0, _length);
            var style = new TextStyle(Scale, Align, VerticalAlign, Wrap);
            if (TypedFrom is { } whole && whole.AsSpan().StartsWith(text))
            {
                _layout.Update(Scene.UI.Font, whole, style, Size, text.Length);
            }
            else
            {
                _layout.Update(Scene.UI.Font, text, style, Size);
            }

            return _layout;
        }
    }

    internal override void DrawSelf(DrawList list, in UiPlacement placement, UiSystem ui)
    {
        if (Color.A == 0)
        {
            return;
        }

        var layout = Layout;
        if (Backing != TextBacking.None)
        {
            DrawBacking(list, placement, layout);
        }

        layout.Draw(list, placement, Vector2.Zero, Color);
    }

    private void DrawBacking(DrawList list, in UiPlacement placement, TextLayout layout)
    {
        var tint = BackingColor.WithAlpha(BackingColor.Alpha * Color.Alpha);
        float step = Scale;
        if (Backing == TextBacking.Shadow)
        {
            layout.Draw(list, placement, new Vector2(step, step), tint);
            return;
        }

        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (dx != 0 || dy != 0)
                {
                    layout.Draw(list, placement, new Vector2(dx * step, dy * step), tint);
                }
            }
        }
    }

    private void Store(ReadOnlySpan<char> text)
    {
        if (text.Length > _chars.Length)
        {
            _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        }

        text.CopyTo(_chars);
        _length = text.Length;
    }
}
