using System.Net;

namespace Brumvale.Platform.Board;

/// <summary>
/// The world board's address, from the setting or <c>--board URL</c>. The player's key goes with every run,
/// so a board elsewhere must be reached over https; plain http is only for a board on this machine.
/// </summary>
public static class BoardAddress
{
    public const string Needs = "--board needs an address such as https://board.example or http://127.0.0.1:5080 (plain http only on this machine)";

    /// <summary>The address, or null when none is given or it is not one the game may send a key to.</summary>
    public static Uri? Of(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || !string.IsNullOrEmpty(uri.UserInfo) || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
        {
            return null;
        }

        var safe = uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsThisMachine(uri));
        return safe ? new Uri(uri.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/") : null;
    }

    private static bool IsThisMachine(Uri uri)
        => uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address));
}
