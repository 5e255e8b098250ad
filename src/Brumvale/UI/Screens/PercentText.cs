/*
 * Builds the 101 percent texts once, so that a lookup by percent creates no new string.
 */
namespace Brumvale.UI.Screens;

/// <summary>The texts "0%" to "100%" of a slider's steps, made once.</summary>
public static class PercentText
{
    private static readonly string[] Texts = Make();

    /// <summary>
    /// Values outside the range take the nearest end: -5 gives "0%" and 130 gives "100%".
    /// </summary>
    public static string Of(int percent) => Texts[Math.Clamp(percent, 0, 100)];

    private static string[] Make()
    {
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}
