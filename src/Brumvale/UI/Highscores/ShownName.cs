using System.Globalization;
using System.Text;

namespace Brumvale.UI.Highscores;

/// <summary>
/// A stored name as a row of the top ten shows it. The file may have been edited: control characters
/// (line breaks that would split the row, escapes, NUL) show as nothing, and a name wider than its column is
/// cut with a mark, whole letters only. The stored name itself is left as it is.
/// </summary>
public static class ShownName
{
    public const string CutMark = "...";

    public static string Fit(string name, int columns)
    {
        var clean = WithoutControls(name);
        var letters = new StringInfo(clean);
        if (letters.LengthInTextElements <= columns)
        {
            return clean;
        }

        var kept = Math.Max(0, columns - CutMark.Length);
        return letters.SubstringByTextElements(0, kept) + CutMark;
    }

    private static string WithoutControls(string name)
    {
        var clean = new StringBuilder(name.Length);
        foreach (var c in name)
        {
            if (!IsHidden(c))
            {
                clean.Append(c);
            }
        }

        return clean.Length == name.Length ? name : clean.ToString();
    }

    /// <summary>Controls, line and paragraph separators, and the marks that turn text around or reorder it.</summary>
    public static bool IsHidden(char c)
        => char.IsControl(c) || c is '\u2028' or '\u2029' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
