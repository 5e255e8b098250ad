using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;
using Brumvale.Game.Daily;
using Brumvale.Platform.Stored;
using Brumvale.Replay;

namespace Brumvale.Platform.Board;

/// <summary>
/// The world board as a launch uses it, when one is named (by <c>--board</c>, else by the BOARD_URL setting):
/// the queue beside the preferences, the sender in the background, and what they hand the scene. With none
/// named, nothing here exists and nothing is sent anywhere. Played offline, runs are queued as ever but the
/// sender never starts: they go out at a later launch that is not offline.
/// </summary>
public sealed class WorldBoard : IDisposable
{
    private readonly QueuedRuns _queue;
    private readonly TimeProvider _time;
    private readonly bool _offline;

    private WorldBoard(Uri address, QueuedRuns queue, BoardSender sender, TimeProvider time, bool offline)
    {
        Address = address;
        _queue = queue;
        Sender = sender;
        _time = time;
        _offline = offline;
        Standing = offline ? NoWorldBoard.Offline : new WorldStandingFeed(sender);
    }

    public Uri Address { get; }

    public BoardSender Sender { get; }

    /// <summary>What the DAILY screen shows of the board.</summary>
    public IWorldBoard Standing { get; }

    /// <summary>The board named for this launch, or null when there is none or it cannot be used (logged once).</summary>
    public static WorldBoard? Open(string? given, PreferenceStore prefs, string? dataFolder, Log log, TimeProvider time, bool offline = false, HttpMessageHandler? handler = null)
    {
        var text = given ?? prefs.GetString(StoredSettings.BoardUrl.Name, StoredSettings.BoardUrl.Default);
        if (string.IsNullOrWhiteSpace(text) || dataFolder is null)
        {
            return null;
        }

        if (BoardAddress.Of(text) is not { } address)
        {
            log.Warning("The world board " + StoredSettings.BoardUrl.Name + " is not used: it needs https:// (plain http only on this machine)");
            return null;
        }

        var queue = new QueuedRuns(Path.Combine(dataFolder, QueuedRuns.FolderName));
        var sender = new BoardSender(queue, new BoardClient(address, handler), PlayerKey.Of(prefs), time);
        log.Info(offline
            ? "Playing offline: daily runs wait in " + queue.Folder + " for the world board at " + address.GetLeftPart(UriPartial.Authority)
            : "Daily runs go to the world board at " + address.GetLeftPart(UriPartial.Authority));
        return new WorldBoard(address, queue, sender, time, offline);
    }

    /// <summary>Puts the board into a launch's scene: its runs queued as they end, its news shown, its best raced.</summary>
    public IGhostSource Attach(Engine.Scenes.Scene scene, RunRecorder recorder, RunTracker tracker, IGhostSource? own, Engine.UI.Label? gameOverLine)
    {
        tracker.watchers.Add(new RunSubmitter(recorder, _queue, Sender, _time, scene.Log, _offline));
        var report = scene.CreateObject("WorldBoard").AddComponent<BoardReport>();
        report.line = Sender.Line;
        report.lineText = gameOverLine;
        if (!_offline)
        {
            Sender.Start();
        }

        return new WorldGhostSource(own, Sender, scene.Log);
    }

    public void Dispose() => Sender.Dispose();
}
