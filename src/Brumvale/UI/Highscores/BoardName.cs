using Brumvale.Engine.UI.Text;

namespace Brumvale.UI.Highscores;

/// <summary>
/// A name for the world board: the name entry's own rule (trimmed, in capitals, 1 to 8 characters) over only
/// the characters its field takes, those the game's font draws. Nothing else can reach a row of the board.
/// </summary>
public static class BoardName
{
    /// <summary>Shown for a player who has never saved a name.</summary>
    public const string Fallback = "PILOT";

    private static readonly Lazy<PixelFont> Font = new(static () => new PixelFont());

    /// <summary>The name as the board keeps it, or null when it is refused.</summary>
    public static string? Accept(string? sent)
    {
        if (sent is null || NewHighscoreDialog.AcceptName(sent) is not { } name || name.Length > NewHighscoreDialog.MaxNameLength)
        {
            return null;
        }

        foreach (var c in name)
        {
            if (char.IsControl(c) || !Font.Value.CanDraw(c))
            {
                return null;
            }
        }

        return name;
    }
}
