namespace Brumvale.Engine.Storage;

public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Where the game keeps its files on this machine: settings in the config folder
/// (<c>$XDG_CONFIG_HOME/brumvale</c>, else <c>~/.config/brumvale</c>; <c>%APPDATA%\Brumvale</c>;
/// <c>~/Library/Application Support/Brumvale</c>) and the log in the state folder
/// (<c>$XDG_STATE_HOME/brumvale</c>, else <c>~/.local/state/brumvale</c>; <c>%APPDATA%\Brumvale</c>;
/// <c>~/Library/Logs/Brumvale</c>).
/// </summary>
public sealed class DataPaths
{
    public const string PreferencesFileName = "prefs.json";
    public const string LogFileName = "brumvale.log";

    private readonly Func<string, string?> _environment;

    /// <param name="environment">Reads an environment variable (null or empty when unset).</param>
    public DataPaths(Func<string, string?> environment, HostPlatform platform)
    {
        _environment = environment;
        (ConfigFolder, StateFolder) = platform switch
        {
            HostPlatform.Windows => (WindowsFolder(), WindowsFolder()),
            HostPlatform.MacOS => (
                Path.Combine(Home(), "Library", "Application Support", "Brumvale"),
                Path.Combine(Home(), "Library", "Logs", "Brumvale")),
            _ => (
                Path.Combine(XdgBase("XDG_CONFIG_HOME", ".config"), "brumvale"),
                Path.Combine(XdgBase("XDG_STATE_HOME", Path.Combine(".local", "state")), "brumvale")),
        };
    }

    public string ConfigFolder { get; }

    public string StateFolder { get; }

    public string PreferencesFile => Path.Combine(ConfigFolder, PreferencesFileName);

    public string LogFile => Path.Combine(StateFolder, LogFileName);

    public static DataPaths ForThisMachine() => new(Environment.GetEnvironmentVariable, CurrentPlatform());

    public static HostPlatform CurrentPlatform()
        => OperatingSystem.IsWindows() ? HostPlatform.Windows
            : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
            : HostPlatform.Linux;

    // The base-directory rules ignore a relative path in the variable.
    private string XdgBase(string variable, string homeRelative)
    {
        var value = _environment(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(Home(), homeRelative);
    }

    private string Home()
    {
        var home = _environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    private string WindowsFolder()
    {
        var appData = _environment("APPDATA");
        return Path.Combine(
            string.IsNullOrEmpty(appData) ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData) : appData,
            "Brumvale");
    }
}
