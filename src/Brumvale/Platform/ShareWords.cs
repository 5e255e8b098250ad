namespace Brumvale.Platform;

/// <summary>What the share panel tells the player.</summary>
public static class ShareWords
{
    public const string Heading = "SHARE YOUR SCORE";
    public const string Copied = "Copied to the clipboard";
    public const string Saved = "Card saved: ";
    public const string NotSaved = "Could not save the card: ";
    public const string Opening = "Opening your browser...";
    public const string Opened = "Opened in your browser";
    public const string NotOpened = "No browser started: the share address is copied";
}
