/*
 * Checks which folders and files DataPaths picks on Linux, Windows and macOS. The environment is a
 * dictionary and the platform an argument, so each platform's rules can be checked on any machine.
 */
using Brumvale.Engine.Storage;

namespace Brumvale.Engine.Tests.Storage;

public sealed class DataPathsTests
{
    /// <summary>
    /// On Linux an XDG variable counts only when it holds an absolute path; null, empty and
    /// relative values fall back to folders under HOME, so "relative/cfg" ends as
    /// /home/z/.config/brumvale. The Windows and macOS cases set the XDG variables too, to show
    /// they are ignored there.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux, "/x/cfg", "/x/st", "/home/z", null, "/x/cfg/brumvale", "/x/st/brumvale")]
    [InlineData(HostPlatform.Linux, null, null, "/home/z", null, "/home/z/.config/brumvale", "/home/z/.local/state/brumvale")]
    [InlineData(HostPlatform.Linux, "", "", "/home/z", null, "/home/z/.config/brumvale", "/home/z/.local/state/brumvale")]
    [InlineData(HostPlatform.Linux, "relative/cfg", "relative/st", "/home/z", null, "/home/z/.config/brumvale", "/home/z/.local/state/brumvale")]
    [InlineData(HostPlatform.Windows, "/x/cfg", "/x/st", null, @"C:\Users\z\AppData\Roaming", "C:/Users/z/AppData/Roaming/Brumvale", "C:/Users/z/AppData/Roaming/Brumvale")]
    [InlineData(HostPlatform.MacOS, "/x/cfg", "/x/st", "/Users/z", null, "/Users/z/Library/Application Support/Brumvale", "/Users/z/Library/Logs/Brumvale")]
    public void Folders_follow_the_platforms_custom(
        HostPlatform platform, string? xdgConfig, string? xdgState, string? home, string? appData, string config, string state)
    {
        var environment = new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = xdgConfig,
            ["XDG_STATE_HOME"] = xdgState,
            ["HOME"] = home,
            ["APPDATA"] = appData,
        };

        var paths = new DataPaths("Brumvale", name => environment.GetValueOrDefault(name), platform);

        Assert.Equal(config, Slashes(paths.ConfigFolder));
        Assert.Equal(state, Slashes(paths.StateFolder));
        Assert.Equal(config + "/prefs.json", Slashes(paths.PreferencesFile));
        Assert.Equal(state + "/brumvale.log", Slashes(paths.LogFile));
    }

    /// <summary>
    /// Lets one expected value match whichever separator the paths were joined with: C:\Users\z
    /// becomes C:/Users/z.
    /// </summary>
    private static string Slashes(string path) => path.Replace('\\', '/');
}
