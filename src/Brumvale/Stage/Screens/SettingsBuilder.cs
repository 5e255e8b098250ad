/*
 * Assembles the settings screen as a tree of scene objects and returns its SettingsScreen
 * component. The components behind the rows sit on the screen object; each gets the controls it
 * works with through its fields, and the controls call back into its methods. Main and HowToPlay
 * are two groups of equal size on one panel, so swapping them leaves the frame in place. Rows
 * appear in the order of the calls, because the columns stack their children.
 */
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The settings screen, in two columns: sound (the two switches and the three volumes) and the text boxes'
/// typing on the left, accessibility and the how-to-play page on the right. The how-to-play page takes the
/// place of the settings while it is open.
/// </summary>
internal static class SettingsBuilder
{
    private const float TitleHeight = 22;
    private const float TitleGap = 8;

    private static readonly Vector2 PanelSize = new(600, 318);
    private static readonly Vector2 RowSize = new(260, Widgets.ButtonHeight);
    /// <summary>
    /// The right column almost fills this height: three headings of 13, eight rows of 20 and ten
    /// gaps of 4 make 239 of 240, so one more row there needs a taller column or smaller rows.
    /// </summary>
    private static readonly Vector2 ColumnSize = new(260, 240);
    private static readonly Vector2 BackSize = new(120, Widgets.ButtonHeight);

    public static SettingsScreen Build(SceneObject canvas, ScreenController screens)
    {
        var screen = Widgets.Screen(canvas, "Settings", ScreenLayers.ScreenFocus);
        // The components are added before any row, since the rows take their methods as callbacks
        // and their fields receive the finished controls.
        var settings = screen.AddComponent<SettingsScreen>();
        var typing = screen.AddComponent<TypingSettingsPanel>();
        var volumes = screen.AddComponent<VolumePanel>();
        var access = screen.AddComponent<AccessibilityPanel>();
        var panel = Widgets.Panel(screen, "Panel", Widgets.Centre, PanelSize, Vector2.Zero).SceneObject;

        var main = Widgets.Group(panel, "Main", Widgets.Centre, PanelSize, Vector2.Zero);
        var rows = new TopDown(10);
        Widgets.Text(main, "Title", "SETTINGS", Widgets.Top, new Vector2(300, TitleHeight), rows.Next(TitleHeight, TitleGap), scale: 2);
        // The title's start, height and gap (10 + 22 + 8) put the columns at 40. They end at 280,
        // just above the Back button, whose top is at 318 - 14 - 20 = 284.
        var columnsTop = rows.Next(ColumnSize.Y).Y;
        var left = Widgets.Column(main, "Rows", Widgets.TopLeft, ColumnSize, new Vector2(30, columnsTop), 4);
        SettingsRows.Heading(left, "SOUND", RowSize);
        settings.soundToggle = Widgets.Toggle(left, "Sound", "SOUND EFFECTS", Widgets.Top, RowSize, Vector2.Zero, settings.OnSoundToggled);
        settings.musicToggle = Widgets.Toggle(left, "Music", "MUSIC", Widgets.Top, RowSize, Vector2.Zero, settings.OnMusicToggled);
        SettingsRows.Volumes(left, volumes, RowSize);
        SettingsRows.Heading(left, "TEXT", RowSize);
        var speed = Widgets.Button(left, "TextSpeed", "TEXT SPEED: NORMAL", Widgets.Top, RowSize, Vector2.Zero, typing.CycleSpeed);
        // Widgets.Button returns the button and not its label, so the label is looked up among the
        // children. The screen is still inactive at this point, hence includeInactive.
        typing.speedText = speed.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        typing.autoMoveToggle = Widgets.Toggle(left, "AutoAdvance", "NEXT LINE BY ITSELF", Widgets.Top, RowSize, Vector2.Zero, typing.OnAutoMoveToggled);
        typing.waitButton = Widgets.Button(left, "AutoWait", "NEXT LINE AFTER: 5 S", Widgets.Top, RowSize, Vector2.Zero, typing.CycleWait);
        typing.waitText = typing.waitButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);

        // Anchored to the right edge, so the inset is negative; with 30 at both sides the two
        // columns stay 20 apart.
        var right = Widgets.Column(main, "Access", Widgets.TopRight, ColumnSize, new Vector2(-30, columnsTop), 4);
        SettingsRows.Accessibility(right, access, RowSize);
        SettingsRows.Heading(right, "GHOST", RowSize);
        var ghost = screen.AddComponent<GhostSwitch>();
        ghost.ghostToggle = Widgets.Toggle(right, "Ghost", "RACE YOUR BEST", Widgets.Top, RowSize, Vector2.Zero, ghost.OnGhostToggled);
        ghost.worldToggle = Widgets.Toggle(right, "WorldGhost", "DAILY: RACE THE WORLD'S BEST", Widgets.Top, RowSize, Vector2.Zero, ghost.OnWorldToggled);
        SettingsRows.Heading(right, "HELP", RowSize);
        Widgets.Button(right, "HowToPlay", "HOW TO PLAY", Widgets.Top, RowSize, Vector2.Zero, settings.ShowHowToPlay);
        Widgets.Button(main, "Back", "BACK", Widgets.Bottom, BackSize, new Vector2(0, -14), screens.Back);
        settings.mainDialog = main;

        var guide = Widgets.Group(panel, "HowToPlay", Widgets.Centre, PanelSize, Vector2.Zero);
        var lines = new TopDown(12);
        Widgets.Text(guide, "Title", "HOW TO PLAY", Widgets.Top, new Vector2(300, TitleHeight), lines.Next(TitleHeight, TitleGap), scale: 2);
        var words = Widgets.Text(guide, "Guide", GuideText.All, Widgets.Top, new Vector2(330, 170), lines.Next(170), align: TextAlign.Left, wrap: true);
        PadWording.On(words, GuideText.All, GuideText.AllPad);
        Widgets.Button(guide, "Back", "BACK", Widgets.Bottom, BackSize, new Vector2(0, -14), settings.HideHowToPlay);
        // Only the guide starts hidden, so the settings show first once the screen is activated.
        guide.SetActive(false);
        settings.howToPlayDialog = guide;
        return settings;
    }
}
