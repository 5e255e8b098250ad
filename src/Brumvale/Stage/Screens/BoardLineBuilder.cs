using System.Numerics;
using Brumvale.Engine.UI;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>The game-over screen's line about the world board: under the panel, apart from its buttons, outlined to read over the world.</summary>
internal static class BoardLineBuilder
{
    private const float LineHeight = 11;

    public static Label? Build(GameOverScreen? gameOver)
        => gameOver is null
            ? null
            : Widgets.OnWorld(Widgets.Text(gameOver.SceneObject, "BoardLine", string.Empty, Widgets.Bottom, new Vector2(400, LineHeight), new Vector2(0, -30), color: GameLook.Theme.Accent));
}
