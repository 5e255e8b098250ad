using System.Numerics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI;

/// <summary>
/// The interface's own default looks, drawn by code into one small atlas so every widget looks finished without
/// game art: a bordered panel, button and field backgrounds for each state, and the focus ring.
/// Each piece is <see cref="PieceSize"/> pixels square, meant to be nine-sliced with <see cref="SliceBorder"/>.
/// </summary>
public sealed class UiSkin
{
    public const int PieceSize = 6;
    public const int SliceBorder = 2;

    private const int Pitch = PieceSize + 1;

    public UiSkin(IGraphicsDevice device, UiTheme theme)
    {
        var image = new PixelImage(Pitch * 9, Pitch);
        var texture = device.Upload(Build(image, theme));
        Sprite Piece(int index) => new("ui-skin", texture, index * Pitch, 0, PieceSize, PieceSize, Vector2.Zero, 1f);
        Panel = Piece(0);
        Button = new WidgetLooks(Piece(1), Piece(2), Piece(3), Piece(4), SliceBorder);
        Field = new WidgetLooks(Piece(5), Piece(6), Piece(6), Piece(7), SliceBorder);
        FocusRing = Piece(8);
    }

    /// <summary>Dark glass with a neon edge: screens and dialogs.</summary>
    public Sprite Panel { get; }

    public WidgetLooks Button { get; }

    /// <summary>The input field's well, and a toggle's box.</summary>
    public WidgetLooks Field { get; }

    /// <summary>The bright border around the widget that has keyboard focus.</summary>
    public Sprite FocusRing { get; }

    private static PixelImage Build(PixelImage image, UiTheme theme)
    {
        var dim = theme.Border.WithAlpha(0.3f);
        Bordered(image, 0, theme.Panel, theme.Border, 1);
        Bordered(image, 1, theme.Button, theme.Border, 1);
        Bordered(image, 2, theme.ButtonHover, theme.Border, 1);
        Bordered(image, 3, theme.ButtonPressed, theme.Text, 1);
        Bordered(image, 4, theme.Button.WithAlpha(0.5f), dim, 1);
        Bordered(image, 5, theme.FieldFill, theme.Border, 1);
        Bordered(image, 6, theme.FieldFill, theme.Text, 1);
        Bordered(image, 7, theme.FieldFill.WithAlpha(0.5f), dim, 1);
        Bordered(image, 8, Color32.Transparent, theme.Accent, 2);
        return image;
    }

    private static void Bordered(PixelImage image, int index, Color32 fill, Color32 border, int width)
    {
        var left = index * Pitch;
        image.FillRect(left, 0, PieceSize, PieceSize, border);
        image.FillRect(left + width, width, PieceSize - 2 * width, PieceSize - 2 * width, fill);
    }
}
