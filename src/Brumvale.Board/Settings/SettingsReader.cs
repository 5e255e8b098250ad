/*
 * Layers the board's environment variables and switches over the configuration already loaded, and
 * judges the settings bound from it. BoardApp.Build calls AddTo first, then binds BoardSettings,
 * then asks Refusal, and stops the start if it gets a text. Refusal returns the first problem it
 * meets, not a list.
 */
using System.Collections;

namespace Brumvale.Board.Settings;

/// <summary>Puts the board's own environment variables and command-line switches under its section.</summary>
internal static class SettingsReader
{
    public const string EnvironmentPrefix = "BRUMVALE_BOARD_";

    private static readonly Dictionary<string, string> Switches = new(StringComparer.OrdinalIgnoreCase)
    {
        ["--database"] = BoardSettings.Section + ":" + nameof(BoardSettings.Database),
        ["--address"] = BoardSettings.Section + ":" + nameof(BoardSettings.Address),
        ["--data"] = BoardSettings.Section + ":" + nameof(BoardSettings.DataFolder),
        ["--workers"] = BoardSettings.Section + ":" + nameof(BoardSettings.Workers),
    };

    public static void AddTo(IConfigurationBuilder configuration, string[] args)
    {
        var fromEnvironment = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
        {
            if (entry.Key is string name && name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase))
            {
                // Underscores are dropped to meet the property names: BRUMVALE_BOARD_GRACE_MINUTES
                // becomes Board:GRACEMINUTES, which binds to GraceMinutes because configuration
                // keys ignore case.
                fromEnvironment[BoardSettings.Section + ":" + name[EnvironmentPrefix.Length..].Replace("_", string.Empty, StringComparison.Ordinal)] = entry.Value as string;
            }
        }

        configuration.AddInMemoryCollection(fromEnvironment);
        // A later source wins, so the command line must be added after the environment to override
        // it.
        configuration.AddCommandLine(args, Switches);
    }

    /// <summary>Why the settings cannot run a board, or null when they can.</summary>
    public static string? Refusal(BoardSettings s)
    {
        if (!Uri.TryCreate(s.Address, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            return "the address must be a web address such as http://127.0.0.1:5080";
        }

        // The cap of 600 minutes also keeps RunLimits within an int: 600 * 60 * 240 is 8,640,000
        // frames.
        if (s.Workers < 1 || s.QueuePerWorker < 1 || s.GraceMinutes is < 0 or > 720 || s.LongestRunMinutes is < 1 or > 600 || s.MostPlaces < 1)
        {
            return "workers, queue, grace, longest run and places must be sensible numbers";
        }

        if (s.RunsPerMinutePerKey < 1 || s.RunsPerMinutePerAddress < 1 || s.ReadsPerMinutePerAddress < 1)
        {
            return "every rate limit needs at least one request a minute";
        }

        // A board on SQLite may make its own pepper, but servers sharing a database with different
        // ones would hash the same key differently and see one player as several.
        return s.UsesPostgres && s.Pepper is null
            ? "on PostgreSQL every server must be given the same pepper (BRUMVALE_BOARD_PEPPER)"
            : null;
    }
}
