/*
 * Builds two overlays, each on its own canvas above the game's other screens: the video card at
 * sort order 90 and the share panel at 80. Both methods follow one pattern: the controlling
 * component goes on the canvas, the visible part is a child screen, and the widgets that change
 * later are stored in the component's fields. The component therefore stays active while its view
 * is hidden. The caller attaches the results to the local services and passes them to the escape
 * routing.
 */
using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.Platform;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage.Screens;

/// <summary>
/// What the local services show in the window: the rewarded video's card over everything, and the social
/// layer's share panel.
/// </summary>
internal static class ServiceOverlaysBuilder
{
    /// <summary>
    /// Shared by the bar's track, the card's progressWidth and the box the picture is fitted into,
    /// so the three stay aligned when it changes.
    /// </summary>
    private const float ProgressWidth = 240;
    private const float ProgressHeight = 6;
    private const float TitleHeight = 11;
    private const float ShareTextWidth = 252;
    private const float ActionWidth = 116;

    public static AdVideoCard BuildAdCard(EngineScene scene, GameAssets assets)
    {
        var canvas = Widgets.Canvas(scene, "AdCanvas", ScreenLayers.AdCanvas);
        var card = canvas.AddComponent<AdVideoCard>();
        var view = Widgets.Screen(canvas, "VideoCard", ScreenLayers.AdFocus);
        // SKIP appears under a player who may still be pressing Enter on YES: it waits to be chosen.
        view.GetComponent<FocusScope>()!.FocusesFirst = false;
        Widgets.Dim(view, 0.85f);

        var panel = Widgets.Panel(view, "Panel", Widgets.Centre, new Vector2(300, 216), Vector2.Zero).SceneObject;
        var rows = new TopDown(10);
        Widgets.Text(panel, "Title", "REWARDED VIDEO", Widgets.Top, new Vector2(200, TitleHeight), rows.Next(TitleHeight, 7), color: GameLook.Theme.TextDim);
        // The first frame alone sets the scale and the row height for the whole video, so the
        // other frames should have its size. An empty AdCard fails here.
        var frame = assets.AdCard[0];
        var pictureScale = Widgets.FitScale(frame, new Vector2(ProgressWidth, 150));
        // The row is as tall as the scaled picture, not the 150 it may fill, so the bar sits 12
        // below the picture's real edge. A frame of 480 by 200, say, would scale by at most 0.5
        // and take a row of 100.
        card.picture = Widgets.Picture(panel, "Picture", frame, pictureScale, Widgets.Top, rows.Next(frame.Height * pictureScale, 12));
        card.frames = assets.AdCard;

        var bar = Widgets.Fill(panel, "Progress", GameLook.Theme.Button, Widgets.Top, new Vector2(ProgressWidth, ProgressHeight), rows.Next(ProgressHeight), blocksPointer: false).SceneObject;
        // Starts with no width and is anchored to the track's left edge, so widening it fills the
        // bar from left to right. At 240, the value given to progressWidth, it covers the track
        // exactly.
        card.progressFill = Widgets.Fill(bar, "Done", GameLook.Theme.Border, Widgets.Left, new Vector2(0, ProgressHeight), Vector2.Zero, blocksPointer: false);
        card.progressWidth = ProgressWidth;
        card.remainingText = Widgets.Text(panel, "Remaining", string.Empty, Widgets.BottomLeft, new Vector2(140, 20), new Vector2(20, -14), align: TextAlign.Left);

        var badge = Widgets.Fill(panel, "TestBadge", GameLook.Theme.Accent, Widgets.TopRight, new Vector2(56, 14), new Vector2(-8, 8), blocksPointer: false).SceneObject;
        Widgets.Text(badge, "Text", "TEST AD", Widgets.Centre, new Vector2(56, 14), Vector2.Zero, color: GameLook.Surfaces.Bars);
        card.testBadge = badge;

        var skip = Widgets.Button(panel, "Skip", "SKIP", Widgets.BottomRight, new Vector2(80, Widgets.ButtonHeight), new Vector2(-20, -14), card.Skip).SceneObject;
        // Hidden until the card offers it; the field keeps the object so that the caption is
        // switched with the button.
        skip.SetActive(false);
        card.skipButton = skip;

        card.card = view;
        return card;
    }

    /// <summary>
    /// The share panel: the share's words and link on the left, what can be done with them on the right (OPEN
    /// drops out of the column when there is no link), what became of it under them, and CLOSE.
    /// </summary>
    public static SharePanel BuildSharePanel(EngineScene scene, GameServices services)
    {
        var canvas = Widgets.Canvas(scene, "SocialCanvas", ScreenLayers.SocialCanvas);
        var share = canvas.AddComponent<SharePanel>();
        share.cards = new ScoreCardShelf(services.PicturesFolder);
        var dialog = Widgets.Screen(canvas, "ShareDialog", ScreenLayers.ShareFocus);
        Widgets.Dim(dialog, 0.6f);
        var panel = Widgets.DialogPanel(dialog, "Panel", Widgets.Centre, new Vector2(420, 184), Vector2.Zero).SceneObject;
        var rows = new TopDown(12);
        Widgets.Text(panel, "Heading", ShareWords.Heading, Widgets.Top, new Vector2(390, TitleHeight * 2), rows.Next(TitleHeight * 2, 10), scale: 2, color: GameLook.Theme.Accent);
        // Only the Y of the row is used, as the column hangs from the left edge with its own inset
        // of 18. Asking for the row still moves the layout on, which puts the status line under
        // both columns.
        var words = Widgets.Column(panel, "Words", Widgets.TopLeft, new Vector2(ShareTextWidth, 70), new Vector2(18, rows.Next(70, 8).Y), 4);
        // The three texts need 22 + 4 + 22 + 4 + 11 = 63 of the column's 70. The title and the
        // description wrap within their 22; the link does not wrap.
        share.titleText = Widgets.Text(words, "Title", string.Empty, Widgets.Left, new Vector2(ShareTextWidth, 22), Vector2.Zero, align: TextAlign.Left, wrap: true);
        share.descriptionText = Widgets.Text(words, "Description", string.Empty, Widgets.Left, new Vector2(ShareTextWidth, 22), Vector2.Zero, align: TextAlign.Left, wrap: true);
        share.linkText = Widgets.Text(words, "Link", string.Empty, Widgets.Left, new Vector2(ShareTextWidth, 11), Vector2.Zero, align: TextAlign.Left, color: GameLook.Theme.Border);

        // The 44 is written out and must match the words column: top margin 12, heading 22 and gap
        // 10. Across the 420 panel the words span 18 to 270 and these buttons 286 to 402, which
        // leaves 16 between them.
        var actions = Widgets.Column(panel, "Actions", Widgets.TopRight, new Vector2(ActionWidth, 70), new Vector2(-18, 44), 6);
        Widgets.Button(actions, "Copy", "COPY", Widgets.Top, new Vector2(ActionWidth, Widgets.ButtonHeight), Vector2.Zero, share.Copy);
        Widgets.Button(actions, "SaveCard", "SAVE CARD", Widgets.Top, new Vector2(ActionWidth, Widgets.ButtonHeight), Vector2.Zero, share.SaveCard);
        // Kept as an object so that hiding it removes the whole button from the column, not just
        // its caption.
        share.openButton = Widgets.Button(actions, "Open", "OPEN", Widgets.Top, new Vector2(ActionWidth, Widgets.ButtonHeight), Vector2.Zero, share.Open).SceneObject;

        // Falls at 122, which is 44 plus the columns' 70 and a gap of 8. It starts empty, and its
        // height of 22 leaves room for a message that wraps.
        share.statusText = Widgets.Text(panel, "Status", string.Empty, Widgets.Top, new Vector2(390, 22), rows.Next(22), color: GameLook.Theme.Accent, wrap: true);
        Widgets.Button(panel, "Close", "CLOSE", Widgets.Bottom, new Vector2(120, Widgets.ButtonHeight), new Vector2(0, -14), share.Close);
        // Hidden before it is handed over, so the panel starts closed; SharePanel on the canvas
        // stays active to open it.
        dialog.SetActive(false);
        share.dialog = dialog;
        return share;
    }
}
