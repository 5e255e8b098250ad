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
        var screen = Widgets.Screen(canvas, "Credits", ScreenLayers.ScreenFocus);
        var panel = Widgets.Panel(screen, "Panel", Widgets.Centre, new Vector2(400, 340), Vector2.Zero).SceneObject;
        var rows = new TopDown(12);
        Widgets.Text(panel, "Title", "CREDITS", Widgets.Top, new Vector2(300, TitleHeight), rows.Next(TitleHeight, 10), scale: 2);
        Widgets.Text(panel, "Game", GameLook.AppName.ToUpperInvariant(), Widgets.Top, new Vector2(300, NameHeight), rows.Next(NameHeight, 5), scale: 3, color: GameLook.Theme.Accent);
        Widgets.Text(panel, "Pitch", "A ONE-BUTTON FLIGHT THROUGH A CITY THAT CLOSES IN.", Widgets.Top, new Vector2(360, LineHeight), rows.Next(LineHeight, 4));
        Widgets.Text(panel, "Makers", "MADE BY THE " + GameLook.AppName.ToUpperInvariant() + " TEAM.", Widgets.Top, new Vector2(360, LineHeight), rows.Next(LineHeight, 2));
        Widgets.Text(panel, "Licence", GameLicence, Widgets.Top, new Vector2(360, LineHeight), rows.Next(LineHeight, homepage is null ? 10 : 3));
        if (homepage is not null)
        {
            Widgets.Text(panel, "Homepage", homepage.AbsoluteUri, Widgets.Top, new Vector2(360, LineHeight), rows.Next(LineHeight, 8), color: GameLook.Theme.Border);
        }

        Widgets.Text(panel, "MadeWith", "BUILT WITH", Widgets.Top, new Vector2(360, LineHeight), rows.Next(LineHeight, 5), color: GameLook.Theme.Accent);
        var listTop = rows.Next(ListHeight, 10).Y;
        Widgets.Text(panel, "Libraries", string.Join('\n', Libraries.Select(l => l.Library.ToUpperInvariant())), Widgets.TopLeft, new Vector2(170, ListHeight), new Vector2(40, listTop), align: TextAlign.Left);
        Widgets.Text(panel, "Licences", string.Join('\n', Libraries.Select(l => l.Licence)), Widgets.TopRight, new Vector2(140, ListHeight), new Vector2(-40, listTop), align: TextAlign.Right);
        Widgets.Text(panel, "Notices", NoticesFile.Pointer(notices), Widgets.Top, new Vector2(380, NoticesHeight), rows.Next(NoticesHeight, 6), wrap: true);

        Widgets.Text(
            panel, "Art", "EVERY PICTURE AND EVERY SOUND IN THE GAME IS MADE BY ITS OWN CODE.",
            Widgets.Top, new Vector2(340, ArtHeight), rows.Next(ArtHeight), wrap: true);
        Widgets.Button(panel, "Back", "BACK", Widgets.Bottom, new Vector2(120, Widgets.ButtonHeight), new Vector2(0, -14), screens.Back);
        return screen;
    }
}
