using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The settings screen: the sound and music switches, the text boxes' typing settings, and a how-to-play page
/// of its own that takes the place of the settings while it is open.
/// </summary>
internal static class SettingsBuilder
{
    private static readonly Vector2 PanelSize = new(360, 256);
    private static readonly Vector2 RowSize = new(260, UiKit.ButtonHeight);
    private static readonly Vector2 BackSize = new(120, UiKit.ButtonHeight);

    public static SettingsScreen Build(SceneObject canvas, ScreenController screens)
    {
        var screen = UiKit.Screen(canvas, "Settings", ScreenLayers.ScreenFocus);
        var settings = screen.AddComponent<SettingsScreen>();
        var typing = screen.AddComponent<TypingSettingsPanel>();
        var panel = UiKit.Panel(screen, "Panel", UiKit.Centre, PanelSize, Vector2.Zero).SceneObject;

        var main = UiKit.Group(panel, "Main", UiKit.Centre, PanelSize, Vector2.Zero);
        UiKit.Text(main, "Title", "SETTINGS", UiKit.Top, new Vector2(300, 22), new Vector2(0, 12), scale: 2);
        var rows = UiKit.Column(main, "Rows", UiKit.Top, new Vector2(RowSize.X, 150), new Vector2(0, 48), 4);
        settings.soundToggle = UiKit.Toggle(rows, "Sound", "SOUND EFFECTS", UiKit.Top, RowSize, Vector2.Zero, settings.OnSoundToggled);
        settings.musicToggle = UiKit.Toggle(rows, "Music", "MUSIC", UiKit.Top, RowSize, Vector2.Zero, settings.OnMusicToggled);
        var speed = UiKit.Button(rows, "TextSpeed", "TEXT SPEED: NORMAL", UiKit.Top, RowSize, Vector2.Zero, typing.CycleSpeed);
        typing.speedText = speed.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        typing.autoMoveToggle = UiKit.Toggle(rows, "AutoAdvance", "NEXT LINE BY ITSELF", UiKit.Top, RowSize, Vector2.Zero, typing.OnAutoMoveToggled);
        typing.waitButton = UiKit.Button(rows, "AutoWait", "NEXT LINE AFTER: 5 S", UiKit.Top, RowSize, Vector2.Zero, typing.CycleWait);
        typing.waitText = typing.waitButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        UiKit.Button(rows, "HowToPlay", "HOW TO PLAY", UiKit.Top, RowSize, Vector2.Zero, settings.ShowHowToPlay);
        UiKit.Button(main, "Back", "BACK", UiKit.Bottom, BackSize, new Vector2(0, -14), screens.Back);
        settings.mainDialog = main;

        var guide = UiKit.Group(panel, "HowToPlay", UiKit.Centre, PanelSize, Vector2.Zero);
        UiKit.Text(guide, "Title", "HOW TO PLAY", UiKit.Top, new Vector2(300, 22), new Vector2(0, 12), scale: 2);
        UiKit.Text(guide, "Guide", GuideText.All, UiKit.Top, new Vector2(330, 170), new Vector2(0, 42), align: TextAlign.Left, wrap: true);
        UiKit.Button(guide, "Back", "BACK", UiKit.Bottom, BackSize, new Vector2(0, -14), settings.HideHowToPlay);
        guide.SetActive(false);
        settings.howToPlayDialog = guide;
        return settings;
    }
}
