using System.Diagnostics;

namespace Brumvale.Platform;

public enum BrowserOutcome
{
    Pending,
    Opened,
    Failed,
}

/// <summary>
/// One start of the desktop's opener. It failed when it could not start or ended with an error (no browser
/// to hand the page to); it opened when it ended cleanly. An opener still busy after a moment has found a
/// browser and waits on it (the caller's clock decides). Asked on the game's thread, never blocking.
/// </summary>
public sealed class BrowserLaunch
{
    /// <summary>An opener still running this long after its start has handed the page on.</summary>
    public const float BusyMeansOpenedSeconds = 3;

    public static readonly BrowserLaunch Failed = new(null, BrowserOutcome.Failed);

    /// <summary>A page the system's shell took over without an opener process to watch.</summary>
    public static readonly BrowserLaunch Opened = new(null, BrowserOutcome.Opened);

    private readonly IOpener? _opener;
    private BrowserOutcome _outcome;

    private BrowserLaunch(IOpener? opener, BrowserOutcome outcome)
    {
        _opener = opener;
        _outcome = outcome;
    }

    public BrowserOutcome Outcome
    {
        get
        {
            if (_outcome == BrowserOutcome.Pending && _opener is not null)
            {
                if (_opener.HasExited)
                {
                    _outcome = _opener.ExitCode == 0 ? BrowserOutcome.Opened : BrowserOutcome.Failed;
                    _opener.Dispose();
                }
            }

            return _outcome;
        }
    }

    /// <summary>Watches a started opener.</summary>
    public static BrowserLaunch Of(Process opener) => new(new ProcessOpener(opener), BrowserOutcome.Pending);

    /// <summary>Watches an opener of any kind (a test's, which ends when the test says).</summary>
    public static BrowserLaunch Of(IOpener opener) => new(opener, BrowserOutcome.Pending);

    private sealed class ProcessOpener(Process process) : IOpener
    {
        public bool HasExited => process.HasExited;

        public int ExitCode => process.ExitCode;

        public void Dispose() => process.Dispose();
    }
}

/// <summary>The desktop's opener as a launch watches it: whether it has ended, and how.</summary>
public interface IOpener : IDisposable
{
    bool HasExited { get; }

    int ExitCode { get; }
}
