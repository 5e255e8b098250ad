using System.Reflection;

namespace Brumvale.Platform;

/// <summary>Settings of the build, kept together: the ad service's game id and test mode, and the game's homepage.</summary>
public static class BuildSettings
{
    public const string AdGameId = "3417265";
    /// <summary>The video card wears its test badge in Debug builds (and so under tests), never in a Release build.</summary>
#if DEBUG
    public const bool AdTestMode = true;
#else
    public const bool AdTestMode = false;
#endif
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>The name under which the build carries its homepage (<c>BrumvaleHomepage</c> in the build's properties).</summary>
    public const string HomepageKey = "Homepage";

    /// <summary>
    /// The game's homepage as the build was given it, or null: a share, the score card and the credits leave the
    /// link out rather than invent one.
    /// </summary>
    public static readonly Uri? Homepage = HomepageFrom(typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>());

    /// <summary>The homepage among a build's metadata: a whole web address, or null when it is empty or anything else.</summary>
    public static Uri? HomepageFrom(IEnumerable<AssemblyMetadataAttribute> metadata)
    {
        foreach (var entry in metadata)
        {
            if (entry.Key == HomepageKey)
            {
                return Uri.TryCreate(entry.Value?.Trim(), UriKind.Absolute, out var link) && link.Scheme is "https" or "http" ? link : null;
            }
        }

        return null;
    }
}
