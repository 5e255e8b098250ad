namespace Brumvale.Platform;

/// <summary>The social network's web share page for a link, its title and its description.</summary>
public static class ShareAddress
{
    public const string Sharer = "https://www.facebook.com/sharer/sharer.php";

    /// <summary>Every part is escaped on its own, so an '&amp;', a '#' or a letter outside ASCII in a title stays text.</summary>
    public static Uri For(Uri link, string title, string description)
        => new(Sharer + "?u=" + Uri.EscapeDataString(link.AbsoluteUri) + "&quote=" + Uri.EscapeDataString(title + " — " + description));
}
