namespace Brumvale.Engine.Storage;

public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Where a game called <c>App</c> keeps its files on this machine: settings in the config folder
/// (<c>$XDG_CONFIG_HOME/app</c>, else <c>~/.config/app</c>; <c>%APPDATA%\App</c>;
/// <c>~/Library/Application Support/App</c>) and the log <c>app.log</c> in the state folder
/// (<c>$XDG_STATE_HOME/app</c>, else <c>~/.local/state/app</c>; <c>%APPDATA%\App</c>;
/// <c>~/Library/Logs/App</c>).
/// </summary>
public sealed class DataPaths
{
    public const string PreferencesFileName = "prefs.json";

    private readonly Func<string, string?> _environment;

    private readonly string _appName;

    /// <param name="appName">The game's name as players see it; Linux folders take it in lower case.</param>
    /// <param name="environment">Reads an environment variable (null or empty when unset).</param>
    public DataPaths(string appName, Func<string, string?> environment, HostPlatform platform)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        _appName = appName;
        _environment = environment;
        var folder = appName.ToLowerInvariant();
        LogFileName = folder + ".log";
        (ConfigFolder, StateFolder) = platform switch
        {
            HostPlatform.Windows => (WindowsFolder(), WindowsFolder()),
            HostPlatform.MacOS => (
                Path.Combine(Home(), "Library", "Application Support", appName),
                Path.Combine(Home(), "Library", "Logs", appName)),
            _ => (
                Path.Combine(XdgBase("XDG_CONFIG_HOME", ".config"), folder),
                Path.Combine(XdgBase("XDG_STATE_HOME", Path.Combine(".local", "state")), folder)),
        };
    }

    public string LogFileName { get; }

    public string ConfigFolder { get; }

    public string StateFolder { get; }

    public string PreferencesFile => Path.Combine(ConfigFolder, PreferencesFileName);

    public string LogFile => Path.Combine(StateFolder, LogFileName);

    public static DataPaths ForThisMachine(string appName) => new(appName, Environment.GetEnvironmentVariable, CurrentPlatform());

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
            _appName);
    }
}
