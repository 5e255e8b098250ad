namespace Brumvale.UI.Highscores;

/// <summary>
/// A name for the world board: the name entry's own rule (trimmed, in capitals, 1 to 8 characters), and
/// nothing a row could not show as typed: no controls, no marks that reorder text, no half of a pair.
/// </summary>
public static class BoardName
{
    /// <summary>Shown for a player who has never saved a name.</summary>
    public const string Fallback = "PILOT";

    /// <summary>The name as the board keeps it, or null when it is refused.</summary>
    public static string? Accept(string? sent)
    {
        if (sent is null || NewHighscoreDialog.AcceptName(sent) is not { } name)
        {
            return null;
        }

        foreach (var c in name)
        {
            if (ShownName.IsHidden(c) || char.IsSurrogate(c))
            {
                return null;
            }
        }

        // Capitals can lengthen a name (ß is SS): the rule holds for the name kept.
        return name.Length <= NewHighscoreDialog.MaxNameLength ? name : null;
    }
}
