namespace Brumvale.Cli;

/// <summary>What the command line asked of this run.</summary>
internal sealed record GameOptions
{
    /// <summary>The preference file to use instead of the one in the config folder.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>Seeds the game's random source, so a run can be replayed.</summary>
    public int? Seed { get; init; }

    /// <summary>Play as if the machine had no network: no continue is offered and nothing goes to the world board.</summary>
    public bool Offline { get; init; }

    /// <summary>Never open a web page (a shared score is only logged).</summary>
    public bool NoBrowser { get; init; }

    /// <summary>True for fullscreen, false for a window, null for the default (the window as at the last exit).</summary>
    public bool? Fullscreen { get; init; }

    public bool Verbose { get; init; }

    /// <summary>No sound this run; the stored sound switches are left alone.</summary>
    public bool Mute { get; init; }

    public double? ExitAfterSeconds { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Stats { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>The autopilot starts daily runs instead of ordinary ones.</summary>
    public bool AutoplayDaily { get; init; }

    /// <summary>The world board to send daily runs to this launch, in place of the stored setting.</summary>
    public string? BoardUrl { get; init; }

    /// <summary>Write the recording of the last run of this launch here at exit.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this recording in the window instead of a game.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Game seconds for the autopilot to play with no window, instead of opening one.</summary>
    public double? SimulateSeconds { get; init; }
}
