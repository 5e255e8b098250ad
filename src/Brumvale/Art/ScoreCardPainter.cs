using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Art;

/// <summary>
/// The score card a share saves, 320×180 like the world and enlarged by whole pixels: the night city under its
/// sky, the title over it, the craft flying in, and on a glass panel the share's own words with the score
/// picked out large; the game's homepage under them when the build has one.
/// </summary>
public static class ScoreCardPainter
{
    public const int Width = 320;
    public const int Height = 180;

    private const int PanelLeft = 92;
    private const int PanelTop = 54;
    private const int PanelWidth = 216;
    private const int PanelHeight = 88;
    private const int Line = PixelFont.LineHeight;

    public static PixelImage Draw(string title, string description, Uri? link)
    {
        var card = SceneryArt.Sky();
        card.Overlay(SceneryArt.FarSkyline(), 0, Height - 70);
        card.Overlay(SceneryArt.NearCity(), -11, Height - 60);
        var logo = InterfaceArt.Logo();
        card.Overlay(logo, (Width - logo.Width) / 2, 4);
        var craft = CraftArt.Body().Enlarge(2);
        var flame = CraftArt.ThrustFrames()[0].Enlarge(2);
        card.Overlay(flame, 14, 96);
        card.Overlay(craft, 14 + flame.Width, 96 + 6 - 16);

        card.BlendRect(PanelLeft, PanelTop, PanelWidth, PanelHeight, Palette.Panel);
        Border(card);
        var (before, number, after) = Split(title);
        var y = PanelTop + 6;
        Centred(card, before, ref y, 1, Palette.Text);
        Centred(card, number, ref y, 3, Palette.Accent);
        Centred(card, after, ref y, 1, Palette.Text);
        y += 3;
        foreach (var row in Wrap(description, (PanelWidth - 8) / PixelFont.Advance))
        {
            Centred(card, row, ref y, 1, Palette.StarDim);
        }

        if (link is not null)
        {
            // Under the panel on a dark band; an address too long for the card gives its host alone.
            var text = link.AbsoluteUri;
            var shown = PixelFont.LineWidth(text.Length, 1) <= Width - 8 ? text : link.Host;
            var width = PixelFont.LineWidth(shown.Length, 1);
            var left = Math.Clamp(PanelLeft + ((PanelWidth - width) / 2), 4, Width - 4 - width);
            var top = PanelTop + PanelHeight + 8;
            card.BlendRect(left - 4, top - 3, width + 8, PixelFont.CapitalHeight + 6, Palette.Outline.WithAlpha(0.75f));
            PixelFont.Paint(card, shown, left, top, 1, Palette.EdgeCyan);
        }

        return card;
    }

    /// <summary>A title split around its first number: the words before it, the number, the words after.</summary>
    public static (string Before, string Number, string After) Split(string title)
    {
        var start = 0;
        while (start < title.Length && !char.IsAsciiDigit(title[start]))
        {
            start++;
        }

        if (start == title.Length)
        {
            return (title, string.Empty, string.Empty);
        }

        var end = start;
        while (end < title.Length && (char.IsAsciiDigit(title[end]) || (title[end] == '.' && end + 1 < title.Length && char.IsAsciiDigit(title[end + 1]))))
        {
            end++;
        }

        return (title[..start].Trim(), title[start..end], title[end..].Trim());
    }

    private static void Centred(PixelImage card, string text, ref int y, int scale, Color32 color)
    {
        if (text.Length == 0)
        {
            return;
        }

        PixelFont.Paint(card, text, PanelLeft + ((PanelWidth - PixelFont.LineWidth(text.Length, scale)) / 2), y, scale, color);
        y += (scale == 1 ? Line : PixelFont.CapitalHeight * scale + 4);
    }

    private static List<string> Wrap(string text, int columns)
    {
        var rows = new List<string>();
        var row = string.Empty;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (row.Length > 0 && row.Length + 1 + word.Length > columns)
            {
                rows.Add(row);
                row = string.Empty;
            }

            row = row.Length == 0 ? word : row + " " + word;
        }

        if (row.Length > 0)
        {
            rows.Add(row);
        }

        return rows;
    }

    private static void Border(PixelImage card)
    {
        var right = PanelLeft + PanelWidth - 1;
        var bottom = PanelTop + PanelHeight - 1;
        card.FillRect(PanelLeft, PanelTop, PanelWidth, 1, Palette.PanelBorder);
        card.FillRect(PanelLeft, bottom, PanelWidth, 1, Palette.PanelBorder);
        card.FillRect(PanelLeft, PanelTop, 1, PanelHeight, Palette.PanelBorder);
        card.FillRect(right, PanelTop, 1, PanelHeight, Palette.PanelBorder);
    }
}
