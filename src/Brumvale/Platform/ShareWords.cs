/*
 * Supplies the share panel's fixed wording; Saved and NotSaved end in a colon and a space because
 * SharePanel appends the card's path or the error's message.
 */
namespace Brumvale.Platform;

/// <summary>What the share panel tells the player.</summary>
public static class ShareWords
{
    public const string Heading = "SHARE YOUR SCORE";
    public const string Copied = "COPIED TO THE CLIPBOARD";
    public const string Saved = "CARD SAVED: ";
    public const string NotSaved = "COULD NOT SAVE THE CARD: ";
    public const string Opening = "OPENING YOUR BROWSER...";
    public const string Opened = "OPENED IN YOUR BROWSER";
    public const string NotOpened = "NO BROWSER STARTED: THE SHARE ADDRESS IS COPIED";
}
