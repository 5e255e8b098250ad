using System.Collections.Concurrent;

namespace Brumvale.Board.Verify;

/// <summary>
/// A fixed number of workers, each on a thread and a copy of the game of its own, playing submitted runs in
/// turn from one bounded queue. A flood fills the queue and is told so; it never takes the threads that
/// serve the boards.
/// </summary>
public sealed class VerifierPool : IDisposable
{
    private readonly BlockingCollection<Job> _queue;
    private readonly Thread[] _workers;

    public VerifierPool(int workers, int queueLimit, Func<IRunPlayer> makePlayer)
    {
        _queue = new BlockingCollection<Job>(queueLimit);
        _workers = new Thread[workers];
        for (var i = 0; i < workers; i++)
        {
            _workers[i] = new Thread(() => Work(makePlayer)) { IsBackground = true, Name = "run verifier " + i };
            _workers[i].Start();
        }
    }

    /// <summary>Queues a run to be played; null when the queue is full.</summary>
    public Task<PlayedRun>? TryPlay(ReadOnlyMemory<byte> recording, int maxFrames)
    {
        var job = new Job(recording, maxFrames, new TaskCompletionSource<PlayedRun>(TaskCreationOptions.RunContinuationsAsynchronously));
        try
        {
            return _queue.TryAdd(job) ? job.Done.Task : null;
        }
        catch (InvalidOperationException)
        {
            // Shutting down: no more runs are taken.
            return null;
        }
    }

    public void Dispose()
    {
        _queue.CompleteAdding();
        foreach (var worker in _workers)
        {
            worker.Join();
        }

        _queue.Dispose();
    }

    private void Work(Func<IRunPlayer> makePlayer)
    {
        IRunPlayer? player = null;
        foreach (var job in _queue.GetConsumingEnumerable())
        {
            try
            {
                player ??= makePlayer();
                job.Done.SetResult(player.Play(job.Recording, job.MaxFrames));
            }
            catch (Exception ex)
            {
                // A run that breaks the replay is that run's fault, told to its sender; the worker goes on.
                job.Done.SetException(ex);
            }
        }
    }

    private readonly record struct Job(ReadOnlyMemory<byte> Recording, int MaxFrames, TaskCompletionSource<PlayedRun> Done);
}
