/*
 * Builds two independent overlays, each on its own canvas: the video card, and the log-in question
 * with its toast. In both, the controlling component sits on the canvas while the view it switches
 * is a child that starts inactive, so hiding the view does not turn off its controller.
 * ScreensBuilder attaches the results to the local ad and social services when those are the ones
 * in use. The card's canvas sorts above the social one, and both sort below the start-up cover.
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
/// layer's log-in question and its short notes on what became of a share.
/// </summary>
internal static class ServiceOverlaysBuilder
{
    /// <summary>
    /// Shared by the bar, its fill and the box the picture is fitted into, so picture and bar stay
    /// within the same width.
    /// </summary>
    private const float ProgressWidth = 240;
    private const float ProgressHeight = 6;
    private const float TitleHeight = 11;

    public static AdVideoCard BuildAdCard(EngineScene scene, GameAssets assets)
    {
        var canvas = UiKit.Canvas(scene, "AdCanvas", ScreenLayers.AdCanvas);
        var card = canvas.AddComponent<AdVideoCard>();
        var view = UiKit.Screen(canvas, "VideoCard", ScreenLayers.AdFocus);
        // SKIP appears under a player who may still be pressing Enter on YES: it waits to be chosen.
        view.GetComponent<FocusScope>()!.FocusesFirst = false;
        UiKit.Dim(view, 0.85f);

        var panel = UiKit.Panel(view, "Panel", UiKit.Centre, new Vector2(300, 216), Vector2.Zero).SceneObject;
        var rows = new TopDown(10);
        UiKit.Text(panel, "Title", "REWARDED VIDEO", UiKit.Top, new Vector2(200, TitleHeight), rows.Next(TitleHeight, 7), color: GameLook.Theme.TextDim);
        // The first frame sets the scale and the row height for the whole card, so AdCard must not
        // be empty, and a later frame of another size would not move the bar below. A 100 × 60
        // frame fits 2.4 times, is floored to 2 and takes a row of 120.
        var frame = assets.AdCard[0];
        var pictureScale = UiKit.FitScale(frame, new Vector2(ProgressWidth, 150));
        card.picture = UiKit.Picture(panel, "Picture", frame, pictureScale, UiKit.Top, rows.Next(frame.Height * pictureScale, 12));
        card.frames = assets.AdCard;

        var bar = UiKit.Fill(panel, "Progress", GameLook.Theme.Button, UiKit.Top, new Vector2(ProgressWidth, ProgressHeight), rows.Next(ProgressHeight), blocksPointer: false).SceneObject;
        // Starts at zero width with its pivot on the left edge, so widening it makes it grow to
        // the right. The full width is handed over next as the end value, and must match the
        // bar's.
        card.progressFill = UiKit.Fill(bar, "Done", GameLook.Theme.Border, UiKit.Left, new Vector2(0, ProgressHeight), Vector2.Zero, blocksPointer: false);
        card.progressWidth = ProgressWidth;
        card.remainingText = UiKit.Text(panel, "Remaining", string.Empty, UiKit.BottomLeft, new Vector2(140, 20), new Vector2(20, -14), align: TextAlign.Left);

        var badge = UiKit.Fill(panel, "TestBadge", GameLook.Theme.Accent, UiKit.TopRight, new Vector2(56, 14), new Vector2(-8, 8), blocksPointer: false).SceneObject;
        UiKit.Text(badge, "Text", "TEST AD", UiKit.Centre, new Vector2(56, 14), Vector2.Zero, color: GameLook.Surfaces.Bars);
        card.testBadge = badge;

        var skip = UiKit.Button(panel, "Skip", "SKIP", UiKit.BottomRight, new Vector2(80, UiKit.ButtonHeight), new Vector2(-20, -14), card.Skip).SceneObject;
        // Hidden until the card offers it; the remaining-time label ends at 160 and SKIP begins at
        // 200, so the two can be shown together.
        skip.SetActive(false);
        card.skipButton = skip;

        card.card = view;
        return card;
    }

    public static (LoginPrompt Prompt, Toast Toast) BuildSocial(EngineScene scene)
    {
        var canvas = UiKit.Canvas(scene, "SocialCanvas", ScreenLayers.SocialCanvas);
        var prompt = canvas.AddComponent<LoginPrompt>();
        var dialog = UiKit.Screen(canvas, "LoginDialog", ScreenLayers.LoginFocus);
        // Created before the dialog panel and spread over the whole canvas, it catches the presses
        // that miss the question while the log-in is open.
        UiKit.Dim(dialog, 0.6f);
        var panel = UiKit.DialogPanel(dialog, "Panel", UiKit.Centre, new Vector2(300, 110), Vector2.Zero).SceneObject;
        UiKit.Text(panel, "Question", LocalSocialSdk.LoginQuestion, UiKit.Top, new Vector2(270, 24), new Vector2(0, 18), wrap: true);
        UiKit.Button(panel, "LogIn", "LOG IN", UiKit.BottomLeft, new Vector2(120, UiKit.ButtonHeight), new Vector2(20, -16), prompt.Confirm);
        UiKit.Button(panel, "Cancel", "CANCEL", UiKit.BottomRight, new Vector2(120, UiKit.ButtonHeight), new Vector2(-20, -16), prompt.Cancel);
        prompt.dialog = dialog;

        // The toast shares the canvas with the log-in dialog but hangs beside it, not inside it,
        // so a note can show while the dialog is inactive.
        var toast = canvas.AddComponent<Toast>();
        var note = UiKit.Panel(canvas, "Toast", UiKit.Bottom, new Vector2(260, 24), new Vector2(0, -12));
        // UiKit.Panel takes the pointer by default; a passing note must not swallow presses meant
        // for what lies under it.
        note.BlocksPointer = false;
        toast.text = UiKit.Text(note.SceneObject, "Text", string.Empty, UiKit.Centre, new Vector2(250, 11), Vector2.Zero, color: GameLook.Theme.Accent);
        note.SceneObject.SetActive(false);
        toast.panel = note.SceneObject;
        return (prompt, toast);
    }
}
