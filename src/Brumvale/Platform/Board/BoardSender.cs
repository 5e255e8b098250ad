using System.Globalization;
using Brumvale.Replay;

namespace Brumvale.Platform.Board;

/// <summary>
/// Sends the queued daily runs in the background, oldest first, and fetches the day's board and its best run
/// after. With no connection it tries again later, waiting twice as long each time (with a little jitter, so
/// many copies do not come back at once), up to a few minutes; a new run queued wakes it at once. Nothing
/// here runs on the frame: what the frame needs is handed over in <see cref="Line"/>, <see cref="Board"/> and
/// <see cref="Best"/>.
/// </summary>
public sealed class BoardSender : IWorldBoardView, IDisposable
{
    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);
    public const int Places = 10;

    /// <summary>The largest world's best the game takes (the board's own cap on a run).</summary>
    private const long MaxBestBytes = 4 * 1024 * 1024;

    private readonly QueuedRuns _queue;
    private readonly BoardClient _client;
    private readonly string _key;
    private readonly TimeProvider _time;
    private readonly SemaphoreSlim _wake = new(0, 1);
    private readonly CancellationTokenSource _stop = new();
    private readonly Random _jitter = new();
    private WorldBoardPage? _board;
    private WorldBest? _best;
    private bool _unreachable;
    private Task? _loop;

    public BoardSender(QueuedRuns queue, BoardClient client, string key, TimeProvider time)
    {
        _queue = queue;
        _client = client;
        _key = key;
        _time = time;
    }

    public BoardLine Line { get; } = new();

    /// <summary>The day's world board as last fetched, or null before the first answer.</summary>
    public WorldBoardPage? Board => Volatile.Read(ref _board);

    public bool Unreachable => Volatile.Read(ref _unreachable);

    /// <summary>The day's best run's path as last fetched, or null.</summary>
    public WorldBest? Best => Volatile.Read(ref _best);

    /// <summary>How long the next wait for the board will be.</summary>
    public Backoff Waits { get; } = new(FirstWait, LongestWait);

    public void Start() => _loop ??= Task.Run(Loop);

    public void Refresh() => Nudge();

    /// <summary>A run was queued, or the board is wanted again: go now.</summary>
    public void Nudge()
    {
        if (_wake.CurrentCount == 0)
        {
            try
            {
                _wake.Release();
            }
            catch (SemaphoreFullException)
            {
                // Already woken by another nudge.
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        try
        {
            _loop?.Wait(TimeSpan.FromSeconds(1));
        }
        catch (AggregateException)
        {
            // Stopped mid-call: whatever was queued stays queued for the next start.
        }

        _client.Dispose();
        _stop.Dispose();
    }

    private async Task Loop()
    {
        var cancel = _stop.Token;
        while (!cancel.IsCancellationRequested)
        {
            var reached = await Try(() => SendWaiting(cancel));
            if (reached)
            {
                Waits.Reset();
                Volatile.Write(ref _unreachable, !await Try(() => Fetch(cancel)));
                await Sleep(Timeout.InfiniteTimeSpan, cancel);
                continue;
            }

            Volatile.Write(ref _unreachable, true);
            await Sleep(Waits.Next() + TimeSpan.FromMilliseconds(_jitter.Next(0, 500)), cancel);
        }
    }

    // Whatever goes wrong in one try (a file that vanished, a connection torn down) is that try's failure:
    // the runs stay queued and the loop goes on waiting, never ending by surprise.
    private static async Task<bool> Try(Func<Task<bool>> attempt)
    {
        try
        {
            return await attempt();
        }
        catch (Exception ex) when (ex is not OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Sends every queued run; false when the board could not be reached.</summary>
    private async Task<bool> SendWaiting(CancellationToken cancel)
    {
        foreach (var path in _queue.Waiting())
        {
            (string Name, byte[] Recording)? run;
            try
            {
                run = QueuedRuns.Read(path);
            }
            catch (IOException)
            {
                continue;
            }

            if (run is not { } queued)
            {
                continue;
            }

            var (outcome, reason, place) = await _client.Send(queued.Recording, queued.Name, _key, cancel);
            if (outcome == BoardClient.Outcome.Unreachable)
            {
                Line.Say(reason.Length > 0 ? BoardLine.Refused(reason) : BoardLine.Queued, "The world board cannot take the daily run now; it waits in " + _queue.Folder);
                return false;
            }

            TryRemove(path);
            Line.Say(
                outcome == BoardClient.Outcome.Sent ? BoardLine.Sent : BoardLine.Refused(reason),
                outcome == BoardClient.Outcome.Sent
                    ? "Sent the daily run to the world board" + (place > 0 ? ", place " + place.ToString(CultureInfo.InvariantCulture) : string.Empty)
                    : "The world board refused the daily run: " + reason);
        }

        return true;
    }

    /// <summary>Fetches the day's board and its best run; false when the board could not be read.</summary>
    private async Task<bool> Fetch(CancellationToken cancel)
    {
        // Today's, as the daily run itself counts days: by the UTC date.
        var day = DateOnly.FromDateTime(_time.GetUtcNow().UtcDateTime).DayNumber;
        var page = await _client.Board(day, Places, _key, cancel);
        if (page is null)
        {
            return false;
        }

        Volatile.Write(ref _board, page);
        if (await _client.Best(day, MaxBestBytes, cancel) is { } bytes
            && RecordingFormat.Read(bytes, GameVersion.Current, out _) is { Kind: RunKind.Daily } best && best.Day == day)
        {
            Volatile.Write(ref _best, new WorldBest(day, best.Score, best.Ghost));
        }

        return true;
    }

    private async Task Sleep(TimeSpan wait, CancellationToken cancel)
    {
        // Whichever ends first, the other is called off: a wait left behind would swallow the next nudge.
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        try
        {
            var woken = _wake.WaitAsync(either.Token);
            await (wait == Timeout.InfiniteTimeSpan ? woken : Task.WhenAny(woken, Task.Delay(wait, _time, either.Token)));
        }
        catch (OperationCanceledException)
        {
            // Stopping.
        }
        finally
        {
            await either.CancelAsync();
        }
    }

    private static void TryRemove(string path)
    {
        try
        {
            QueuedRuns.Remove(path);
        }
        catch (IOException)
        {
            // Sent all the same; a file that cannot go is sent again next time and told it is already there.
        }
    }
}

/// <summary>The day's best run on the world board: the path its ghost flies.</summary>
public sealed record WorldBest(int Day, float Score, GhostTrack Ghost);
