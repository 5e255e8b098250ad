using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>The credits page: the game and its makers, the libraries it is built on with their licences, and where its art and sound come from.</summary>
internal static class CreditsBuilder
{
    private const string Libraries = "Raylib-cs\nraylib\nAether.Physics2D\nSystem.CommandLine\n.NET";
    private const string Licences = "Zlib licence\nZlib licence\nMIT licence\nMIT licence\nMIT licence";

    public static SceneObject Build(SceneObject canvas, ScreenController screens)
    {
        var screen = UiKit.Screen(canvas, "Credits", ScreenLayers.ScreenFocus);
        var panel = UiKit.Panel(screen, "Panel", UiKit.Centre, new Vector2(400, 300), Vector2.Zero).SceneObject;
        UiKit.Text(panel, "Title", "CREDITS", UiKit.Top, new Vector2(300, 22), new Vector2(0, 12), scale: 2);
        UiKit.Text(panel, "Game", "BRUMVALE", UiKit.Top, new Vector2(300, 33), new Vector2(0, 44), scale: 3, color: GameLook.Theme.Accent);
        UiKit.Text(panel, "Pitch", "A one-button flight through a city that closes in.", UiKit.Top, new Vector2(360, 11), new Vector2(0, 82));
        UiKit.Text(panel, "Makers", "Made by the Brumvale team.", UiKit.Top, new Vector2(360, 11), new Vector2(0, 97));

        UiKit.Text(panel, "MadeWith", "BUILT WITH", UiKit.Top, new Vector2(360, 11), new Vector2(0, 120), color: GameLook.Theme.Accent);
        UiKit.Text(panel, "Libraries", Libraries, UiKit.TopLeft, new Vector2(170, 60), new Vector2(40, 136), align: TextAlign.Left);
        UiKit.Text(panel, "Licences", Licences, UiKit.TopRight, new Vector2(140, 60), new Vector2(-40, 136), align: TextAlign.Right);

        UiKit.Text(
            panel, "Art", "Every picture and every sound in the game is made by its own code.",
            UiKit.Top, new Vector2(340, 24), new Vector2(0, 206), wrap: true);
        UiKit.Button(panel, "Back", "BACK", UiKit.Bottom, new Vector2(120, UiKit.ButtonHeight), new Vector2(0, -14), screens.Back);
        return screen;
    }
}
