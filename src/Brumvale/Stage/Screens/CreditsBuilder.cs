using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.Platform;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The credits page: the game, its makers and its licence, the libraries it is built on with their licences and
/// where their notices are, and where its art and sound come from.
/// </summary>
internal static class CreditsBuilder
{
    /// <summary>Each library (by its package's name) and its licence, as its own package states it.</summary>
    public static readonly (string Library, string Licence)[] Libraries =
    [
        ("Raylib-cs", "ZLIB LICENCE"),
        ("raylib", "ZLIB LICENCE"),
        ("Aether.Physics2D", "MS-PL"),
        ("System.CommandLine", "MIT LICENCE"),
        (".NET", "MIT LICENCE"),
    ];

    public const string GameLicence = "RELEASED UNDER THE MIT LICENCE.";

    private const float TitleHeight = 22;
    private const float NameHeight = 33;
    private const float LineHeight = 11;
    private const float ListHeight = 60;
    private const float NoticesHeight = 33;
    private const float ArtHeight = 24;

    /// <param name="homepage">The game's homepage, shown under its makers; no line when the build has none.</param>
    /// <param name="notices">The notices file that came with the program, or null (a build from source).</param>
    public static SceneObject Build(SceneObject canvas, ScreenController screens, Uri? homepage, string? notices)
    {
        var screen = UiKit.Screen(canvas, "Credits", ScreenLayers.ScreenFocus);
        var panel = UiKit.Panel(screen, "Panel", UiKit.Centre, new Vector2(400, 340), Vector2.Zero).SceneObject;
        var rows = new TopDown(12);
        UiKit.Text(panel, "Title", "CREDITS", UiKit.Top, new Vector2(300, TitleHeight), rows.Next(TitleHeight, 10), scale: 2);
        UiKit.Text(panel, "Game", GameLook.AppName.ToUpperInvariant(), UiKit.Top, new Vector2(300, NameHeight), rows.Next(NameHeight, 5), scale: 3, color: GameLook.Theme.Accent);
        UiKit.Text(panel, "Pitch", "A ONE-BUTTON FLIGHT THROUGH A CITY THAT CLOSES IN.", UiKit.Top, new Vector2(360, LineHeight), rows.Next(LineHeight, 4));
        UiKit.Text(panel, "Makers", "MADE BY THE " + GameLook.AppName.ToUpperInvariant() + " TEAM.", UiKit.Top, new Vector2(360, LineHeight), rows.Next(LineHeight, 2));
        UiKit.Text(panel, "Licence", GameLicence, UiKit.Top, new Vector2(360, LineHeight), rows.Next(LineHeight, homepage is null ? 10 : 3));
        if (homepage is not null)
        {
            UiKit.Text(panel, "Homepage", homepage.AbsoluteUri, UiKit.Top, new Vector2(360, LineHeight), rows.Next(LineHeight, 8), color: GameLook.Theme.Border);
        }

        UiKit.Text(panel, "MadeWith", "BUILT WITH", UiKit.Top, new Vector2(360, LineHeight), rows.Next(LineHeight, 5), color: GameLook.Theme.Accent);
        var listTop = rows.Next(ListHeight, 10).Y;
        UiKit.Text(panel, "Libraries", string.Join('\n', Libraries.Select(l => l.Library.ToUpperInvariant())), UiKit.TopLeft, new Vector2(170, ListHeight), new Vector2(40, listTop), align: TextAlign.Left);
        UiKit.Text(panel, "Licences", string.Join('\n', Libraries.Select(l => l.Licence)), UiKit.TopRight, new Vector2(140, ListHeight), new Vector2(-40, listTop), align: TextAlign.Right);
        UiKit.Text(panel, "Notices", NoticesFile.Pointer(notices), UiKit.Top, new Vector2(380, NoticesHeight), rows.Next(NoticesHeight, 6), wrap: true);

        UiKit.Text(
            panel, "Art", "EVERY PICTURE AND EVERY SOUND IN THE GAME IS MADE BY ITS OWN CODE.",
            UiKit.Top, new Vector2(340, ArtHeight), rows.Next(ArtHeight), wrap: true);
        UiKit.Button(panel, "Back", "BACK", UiKit.Bottom, new Vector2(120, UiKit.ButtonHeight), new Vector2(0, -14), screens.Back);
        return screen;
    }
}
