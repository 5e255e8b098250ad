using System.Globalization;
using Brumvale.Art;
using Brumvale.Art.Drawing;
using Brumvale.Engine.Imaging;
using Brumvale.Engine.Storage;

namespace Brumvale.Platform;

/// <summary>
/// Saves score cards into the player's pictures folder as PNGs of the card at four times its size, each under
/// a name of its own (<c>brumvale-score-1234.png</c>, then <c>…-2.png</c>): a file made only where nothing has
/// the name yet, so an earlier card is never written over and a link at the name is never written through.
/// </summary>
public sealed class ScoreCardShelf(string? folder)
{
    public const int Scale = 4;
    private const int MaxNames = 100;

    /// <summary>Where the cards go: the folder given, or this user's pictures folder.</summary>
    public string Folder => folder ?? PicturesFolder.ForThisMachine();

    /// <summary>The saved file's path, or throws with the reason it could not be saved.</summary>
    public string Save(string title, string description, Uri? link)
    {
        var png = PngFile.Encode(ScoreCardPainter.Draw(title, description, link).Enlarge(Scale));
        var target = Folder;
        Directory.CreateDirectory(target);
        var number = ScoreCardPainter.Split(title).Number;
        var stem = "brumvale-score" + (number.Length > 0 ? "-" + number : string.Empty);
        for (var copy = 1; ; copy++)
        {
            var path = Path.Combine(target, stem + (copy == 1 ? string.Empty : "-" + copy.ToString(CultureInfo.InvariantCulture)) + ".png");
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                file.Write(png);
                return path;
            }
            catch (IOException) when (copy < MaxNames && IsTaken(path))
            {
                // Taken (an earlier card, or anything else): the next number.
            }
        }
    }

    // A dangling link is taken too, though nothing exists where it leads.
    private static bool IsTaken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
