/*
 * Fills the left-hand panel of the how-to-play page from top to bottom with wording from GuideText
 * and sprites from the game's assets. Build takes each row's position from one TopDown, so the
 * order of its Next calls is the order on the page. Pickup and Hazard place one entry each inside
 * rows that Build has already reserved, and Heading and Words set the text for all the sections.
 */
using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The how-to-play page's guide on a solid panel at the left: the control, then both pickups and every
/// hazard pictured at the world's own size over its name.
/// </summary>
internal static class GuideBuilder
{
    private const float PanelWidth = 300;
    /// <summary>
    /// The panel's 300 less a margin of 12 at both sides; change the three together.
    /// </summary>
    private const float TextWidth = 276;
    private const float Margin = 12;
    private const float TitleHeight = 22;
    private const float HeadingHeight = 11;
    private const float ControlsHeight = 34;
    private const float PickupHeight = 33;
    private const float PictureHeight = 48;
    private const float NameHeight = 22;
    private const float HintsHeight = 22;
    private const float HazardCells = 4;

    /// <summary>Canvas units per art pixel that show a picture as large as it flies.</summary>
    private const float WorldSize = 2;

    /// <summary>
    /// The panel spans 12 to 312 across the canvas, which leaves 12 before the demo window at 324.
    /// The start of 10 with all row heights and gaps down to the hints comes to 259 of the panel's
    /// 336, and the rest is for the back button. A taller row has to fit in that remainder.
    /// </summary>
    public static void Build(SceneObject screen, GameAssets assets, ScreenController screens)
    {
        var panel = Widgets.DialogPanel(screen, "Guide", Widgets.Left, new Vector2(PanelWidth, 336), new Vector2(12, 0)).SceneObject;
        var rows = new TopDown(10);
        Widgets.Text(panel, "Title", "HOW TO PLAY", Widgets.Top, new Vector2(TextWidth, TitleHeight), rows.Next(TitleHeight, 6), scale: 2);

        Heading(panel, GuideText.ControlsTitle, rows.Next(HeadingHeight, 2).Y);
        var controls = Words(panel, GuideText.Controls, new Vector2(Margin, rows.Next(ControlsHeight, 6).Y), new Vector2(TextWidth, ControlsHeight), TextAlign.Left);
        // Both wordings are three lines long and share the one label, so a longer text for either
        // device must still fit ControlsHeight.
        PadWording.On(controls, GuideText.Controls, GuideText.PadControls);

        Heading(panel, GuideText.PickupsTitle, rows.Next(HeadingHeight, 3).Y);
        var pickups = rows.Next(PickupHeight, 6).Y;
        Pickup(panel, Margin, pickups, assets.ShieldPickup[0], GuideText.ShieldName, GuideText.Shield);
        // The second pickup starts at 12 + 138 + 4 = 154, just past the middle of the text area.
        Pickup(panel, Margin + (TextWidth / 2) + 4, pickups, assets.MoverPickup[0], GuideText.MoverName, GuideText.Mover);

        Heading(panel, GuideText.HazardsTitle, rows.Next(HeadingHeight, 4).Y);
        // Both offsets are taken before any cell is drawn, so the four hazards share one picture
        // line and one name line.
        var pictures = rows.Next(PictureHeight, 2).Y;
        var names = rows.Next(NameHeight, 6).Y;
        Hazard(panel, 0, pictures, names, GuideText.ColumnName, 1, assets.Column);
        Hazard(panel, 1, pictures, names, GuideText.DroneName, WorldSize, assets.Drone[0]);
        // Picks the pieces by index, so RoofPieces needs at least four entries.
        Hazard(panel, 2, pictures, names, GuideText.PiecesName, WorldSize, assets.RoofPieces[3], assets.RoofPieces[1]);
        Hazard(panel, 3, pictures, names, GuideText.GroundsName, WorldSize, assets.ClosingGrounds);
        Words(panel, GuideText.Hints, new Vector2(Margin, rows.Next(HintsHeight).Y), new Vector2(TextWidth, HintsHeight), TextAlign.Left);

        Widgets.Button(panel, "Back", "BACK", Widgets.Bottom, new Vector2(120, Widgets.ButtonHeight), new Vector2(0, -12), screens.Back);
    }

    private static void Heading(SceneObject panel, string text, float top)
        => Widgets.Text(panel, text, text, Widgets.TopLeft, new Vector2(TextWidth, HeadingHeight), new Vector2(Margin, top), align: TextAlign.Left, color: GameLook.Theme.Accent);

    private static Label Words(SceneObject panel, string text, Vector2 at, Vector2 size, TextAlign align)
        => Widgets.Text(panel, "Text", text, Widgets.TopLeft, size, at, align: align, wrap: true);

    /// <summary>A pickup at its size in flight, its name beside it and what it does under the name.</summary>
    private static void Pickup(SceneObject panel, float x, float top, Sprite sprite, string name, string does)
    {
        Widgets.Picture(panel, "PickupIcon", sprite, WorldSize, Widgets.TopLeft, new Vector2(x, top));
        var textX = x + (sprite.Width * WorldSize) + 4;
        // What is left of half the text width after the icon and a gap of 4 on either side of the
        // text. A sprite 16 wide is drawn 32 wide, so the text starts 36 in and gets 138 - 36 - 4
        // = 98. The second pickup's text then ends at 288, exactly on the right margin. A sprite
        // of 65 or more would leave no width.
        var width = (TextWidth / 2) - (textX - x) - 4;
        Widgets.Text(panel, name, name, Widgets.TopLeft, new Vector2(width, HeadingHeight), new Vector2(textX, top), align: TextAlign.Left);
        Words(panel, does, new Vector2(textX, top + HeadingHeight), new Vector2(width, PickupHeight - HeadingHeight), TextAlign.Left);
    }

    /// <summary>One cell of the hazards' row: its pictures standing side by side on one line, its name under them.</summary>
    private static void Hazard(SceneObject panel, int cell, float top, float nameTop, string name, float scale, params Sprite[] pictures)
    {
        const float Spacing = 3;
        var cellWidth = TextWidth / HazardCells;
        // Starts one spacing below zero because the loop adds a spacing per picture, so two
        // pictures count only the one between them. Two that are 24 wide when drawn give -3 + 27 +
        // 27 = 51, and in a cell of 69 that leaves 9 at each side.
        var width = -Spacing;
        foreach (var picture in pictures)
        {
            width += (picture.Width * scale) + Spacing;
        }

        var x = Margin + (cell * cellWidth) + ((cellWidth - width) / 2);
        foreach (var picture in pictures)
        {
            var size = new Vector2(picture.Width, picture.Height) * scale;
            // Subtracting the height stands all pictures on the row's bottom line, however tall
            // they are. Only the drawn position is rounded to a whole unit, with halves going to
            // the even one, so 30.5 becomes 30. The running x keeps its fraction.
            Widgets.Picture(panel, "HazardIcon", picture, scale, Widgets.TopLeft, new Vector2(MathF.Round(x), top + PictureHeight - size.Y));
            x += size.X + Spacing;
        }

        // A little narrower than its cell, so two names side by side never run together.
        const float NameGap = 9;
        Words(panel, name, new Vector2(Margin + (cell * cellWidth) + (NameGap / 2), nameTop), new Vector2(cellWidth - NameGap, NameHeight), TextAlign.Center);
    }
}
