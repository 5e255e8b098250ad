namespace Brumvale.Platform;

/// <summary>The social network's SDK as the game uses it: start-up, log-in with read permissions, link sharing.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The logged-in user's token, or null.</summary>
    AccessToken? CurrentAccessToken { get; }

    ShareDialogMode ShareDialogMode { get; set; }

    void Init(Action onInitComplete, Action<bool> onHideUnity);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<LoginResult> callback);

    /// <summary>Shares a link with a title and a description; a share without a link (<paramref name="contentUrl"/> null) carries the words alone.</summary>
    void ShareLink(Uri? contentUrl, string contentTitle, string contentDescription);
}

public enum ShareDialogMode
{
    Automatic,
    Native,
    Web,
}

/// <summary>The result of a log-in: cancelled, failed, or a user with a token.</summary>
public sealed record LoginResult(bool Cancelled, string? Error, AccessToken? Token);

/// <summary>
/// A logged-in user's access token. The secret itself never appears in logs or text forms.
/// </summary>
public sealed class AccessToken(string userId, IReadOnlyList<string> permissions, string secret)
{
    public string UserId { get; } = userId;

    public IReadOnlyList<string> Permissions { get; } = permissions;

    internal string Secret { get; } = secret;

    public override string ToString() => $"AccessToken(user {UserId}, {Permissions.Count} permissions)";
}
