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
    private static readonly Vector2 RowSize = new(260, UiKit.ButtonHeight);
    private static readonly Vector2 ColumnSize = new(260, 240);
    private static readonly Vector2 BackSize = new(120, UiKit.ButtonHeight);

    public static SettingsScreen Build(SceneObject canvas, ScreenController screens)
    {
        var screen = UiKit.Screen(canvas, "Settings", ScreenLayers.ScreenFocus);
        var settings = screen.AddComponent<SettingsScreen>();
        var typing = screen.AddComponent<TypingSettingsPanel>();
        var volumes = screen.AddComponent<VolumePanel>();
        var access = screen.AddComponent<AccessibilityPanel>();
        var panel = UiKit.Panel(screen, "Panel", UiKit.Centre, PanelSize, Vector2.Zero).SceneObject;

        var main = UiKit.Group(panel, "Main", UiKit.Centre, PanelSize, Vector2.Zero);
        var rows = new TopDown(10);
        UiKit.Text(main, "Title", "SETTINGS", UiKit.Top, new Vector2(300, TitleHeight), rows.Next(TitleHeight, TitleGap), scale: 2);
        var columnsTop = rows.Next(ColumnSize.Y).Y;
        var left = UiKit.Column(main, "Rows", UiKit.TopLeft, ColumnSize, new Vector2(30, columnsTop), 4);
        ComfortRows.Heading(left, "SOUND", RowSize);
        settings.soundToggle = UiKit.Toggle(left, "Sound", "SOUND EFFECTS", UiKit.Top, RowSize, Vector2.Zero, settings.OnSoundToggled);
        settings.musicToggle = UiKit.Toggle(left, "Music", "MUSIC", UiKit.Top, RowSize, Vector2.Zero, settings.OnMusicToggled);
        ComfortRows.Volumes(left, volumes, RowSize);
        ComfortRows.Heading(left, "TEXT", RowSize);
        var speed = UiKit.Button(left, "TextSpeed", "TEXT SPEED: NORMAL", UiKit.Top, RowSize, Vector2.Zero, typing.CycleSpeed);
        typing.speedText = speed.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        typing.autoMoveToggle = UiKit.Toggle(left, "AutoAdvance", "NEXT LINE BY ITSELF", UiKit.Top, RowSize, Vector2.Zero, typing.OnAutoMoveToggled);
        typing.waitButton = UiKit.Button(left, "AutoWait", "NEXT LINE AFTER: 5 S", UiKit.Top, RowSize, Vector2.Zero, typing.CycleWait);
        typing.waitText = typing.waitButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);

        var right = UiKit.Column(main, "Access", UiKit.TopRight, ColumnSize, new Vector2(-30, columnsTop), 4);
        ComfortRows.Accessibility(right, access, RowSize);
        ComfortRows.Heading(right, "GHOST", RowSize);
        var ghost = screen.AddComponent<GhostSwitch>();
        ghost.ghostToggle = UiKit.Toggle(right, "Ghost", "RACE YOUR BEST", UiKit.Top, RowSize, Vector2.Zero, ghost.OnGhostToggled);
        ghost.worldToggle = UiKit.Toggle(right, "WorldGhost", "DAILY: RACE THE WORLD'S BEST", UiKit.Top, RowSize, Vector2.Zero, ghost.OnWorldToggled);
        ComfortRows.Heading(right, "HELP", RowSize);
        UiKit.Button(right, "HowToPlay", "HOW TO PLAY", UiKit.Top, RowSize, Vector2.Zero, settings.ShowHowToPlay);
        UiKit.Button(main, "Back", "BACK", UiKit.Bottom, BackSize, new Vector2(0, -14), screens.Back);
        settings.mainDialog = main;

        var guide = UiKit.Group(panel, "HowToPlay", UiKit.Centre, PanelSize, Vector2.Zero);
        var lines = new TopDown(12);
        UiKit.Text(guide, "Title", "HOW TO PLAY", UiKit.Top, new Vector2(300, TitleHeight), lines.Next(TitleHeight, TitleGap), scale: 2);
        var words = UiKit.Text(guide, "Guide", GuideText.All, UiKit.Top, new Vector2(330, 170), lines.Next(170), align: TextAlign.Left, wrap: true);
        PadWording.On(words, GuideText.All, GuideText.AllPad);
        UiKit.Button(guide, "Back", "BACK", UiKit.Bottom, BackSize, new Vector2(0, -14), settings.HideHowToPlay);
        guide.SetActive(false);
        settings.howToPlayDialog = guide;
        return settings;
    }
}
