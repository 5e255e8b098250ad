/*
 * Measures how fast a board server takes in runs while clients also read from it. Run gets the
 * recordings, times their replay without a server, then hands over to Load, which starts one Side
 * per store, warms each up and gives them timed blocks in turn. Within a block, the clients of a
 * Side loop over one submit and one read until the deadline, adding to counters that carry over
 * from block to block. Load turns these into a line per store once all blocks are done, counting
 * the stored rows before it disposes the board that holds them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using Brumvale.Recording;

namespace Brumvale.Bench.Board;

/// <summary>
/// <c>board [--clients N] [--seconds S] [--block B] [--runs R] [--workers W] [--postgres CONN]</c>: N clients on
/// loopback send real daily runs (each a run of its own, made by the autopilot headless) and read the board,
/// for S seconds, against a SQLite board and, when a PostgreSQL connection string is given (or
/// BRUMVALE_BENCH_POSTGRES), against a PostgreSQL one, the two taking turns in blocks of B seconds on the same
/// runs. It prints, for each store, runs verified a second, submit and read latencies, errors, and rows
/// written beside runs accepted; and the time one run takes to verify alone.
/// </summary>
internal static class BoardBench
{
    public static int Run(BenchArgs args)
    {
        var clients = args.Int("clients", 16);
        var seconds = args.Int("seconds", 10);
        var block = args.Int("block", 2);
        var count = args.Int("runs", 1000);
        var workers = args.Int("workers", Math.Max(1, Environment.ProcessorCount - 1));
        // The argument wins over the environment variable; with neither, the PostgreSQL side is
        // left out.
        var postgres = args.Text("postgres") ?? Environment.GetEnvironmentVariable("BRUMVALE_BENCH_POSTGRES");
        var runs = BenchRuns.Make(count, args.Text("cache") ?? Path.Combine(Path.GetTempPath(), "brumvale-bench-runs"), Environment.ProcessorCount);
        var (verifyMs, frames) = VerifyAlone(runs);
        return Task.Run(() => Load(runs, clients, seconds, block, workers, postgres, verifyMs, frames)).GetAwaiter().GetResult();
    }

    private static async Task<int> Load(byte[][] runs, int clients, int seconds, int block, int workers, string? postgres, double verifyMs, double frames)
    {
        var sides = new List<Side> { new("sqlite", await BenchBoard.Start(null, workers), runs) };
        if (postgres is not null)
        {
            sides.Add(new Side("postgres", await BenchBoard.Start(postgres, workers), runs));
        }

        // A client has one request in flight at a time, so this connection limit keeps requests
        // from queuing inside HttpClient. A redirect is not followed and so counts as an error.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients * 2, AllowAutoRedirect = false, UseProxy = false }) { Timeout = TimeSpan.FromMinutes(2) };
        // Each server's copies of the game compile their code on their first runs: a warm-up, not measured.
        foreach (var side in sides)
        {
            await side.Block(http, clients, TimeSpan.FromSeconds(3), measured: false);
        }

        // The seconds are shared between the stores: 10 seconds in blocks of 2 make 5 blocks, of
        // which SQLite gets 0, 2 and 4 and PostgreSQL 1 and 3. The lower bound gives each store at
        // least one block.
        var blocks = Math.Max(sides.Count, seconds / Math.Max(1, block));
        for (var b = 0; b < blocks; b++)
        {
            await sides[b % sides.Count].Block(http, clients, TimeSpan.FromSeconds(block));
        }

        var lines = new List<string>();
        foreach (var side in sides)
        {
            var rows = await side.Board.AcceptedRows();
            lines.Add(side.Line(rows));
            await side.Board.DisposeAsync();
        }

        foreach (var line in lines)
        {
            Console.WriteLine("board " + line);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"board clients={clients} seconds={seconds} block={block} workers={workers} verify_ms_alone={verifyMs:0.0} frames_per_run={frames:0} jit=tiered | {string.Join(" | ", lines)}"));
        return 0;
    }

    /// <summary>One run's replay alone, after a warm-up: the cost of verifying it, and the frames a run holds.</summary>
    private static (double Milliseconds, double Frames) VerifyAlone(byte[][] runs)
    {
        var times = new List<double>();
        var frames = 0.0;
        for (var i = 0; i < Math.Min(runs.Length, 30); i++)
        {
            var started = Stopwatch.GetTimestamp();
            var (verdict, _, _) = RunCheck.Play(runs[i], int.MaxValue);
            var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            // A refused run may stop early and would make the timing meaningless, so the bench
            // ends here.
            if (verdict != (int)RunVerdict.Scored)
            {
                throw new InvalidOperationException("a bench run does not verify: " + (RunVerdict)verdict);
            }

            frames += RecordingFormat.Read(runs[i], GameVersion.Current, out _)!.Frames;
            // The first 10 replays are checked and their frames counted, but not timed. With 30 or
            // more runs that leaves 20 timings; with 10 or fewer the reported time is 0.
            if (i >= 10)
            {
                times.Add(elapsed);
            }
        }

        times.Sort();
        return (times.Count == 0 ? 0 : times[times.Count / 2], frames / Math.Min(runs.Length, 30));
    }

    /// <summary>One store's board and what its clients saw.</summary>
    private sealed class Side(string name, BenchBoard board, byte[][] runs)
    {
        private readonly List<double> _submits = [];
        private readonly List<double> _reads = [];
        /// <summary>
        /// Index of the last run handed out, shared by the clients of this side. It is not reset
        /// between blocks, so a store gets each run at most once, and the warm-up uses up runs too.
        /// </summary>
        private int _next = -1;
        private int _accepted;
        private int _errors;
        private bool _ranOut;
        /// <summary>
        /// Set before a block's clients start and left alone until they have all finished.
        /// </summary>
        private bool _measured;
        private int _warmUp;
        private double _seconds;

        public BenchBoard Board => board;

        public async Task Block(HttpClient http, int clients, TimeSpan length, bool measured = true)
        {
            _measured = measured;
            var started = Stopwatch.GetTimestamp();
            var until = started + (long)(length.TotalSeconds * Stopwatch.Frequency);
            var tasks = new Task[clients];
            for (var c = 0; c < clients; c++)
            {
                // The lambda needs a copy of its own, as the loop variable is shared and may have
                // moved on by the time the task runs.
                var client = c;
                tasks[c] = Task.Run(() => Client(http, client, until));
            }

            await Task.WhenAll(tasks);
            // Takes the real length of the block, which includes requests still running at the
            // deadline, because their runs are counted as well.
            _seconds += measured ? Stopwatch.GetElapsedTime(started).TotalSeconds : 0;
        }

        /// <summary>
        /// Call it after the last block: it sorts the lists in place, as P requires, and takes no
        /// lock. Rows are compared with measured plus warm-up acceptances, since the table holds
        /// both.
        /// </summary>
        public string Line(long rows)
        {
            _submits.Sort();
            _reads.Sort();
            return string.Create(
                CultureInfo.InvariantCulture,
                $"store={name} verified_per_s={_accepted / Math.Max(1e-9, _seconds):0.0} submit_p50_ms={P(_submits, 0.5):0.0} submit_p99_ms={P(_submits, 0.99):0.0} read_p50_ms={P(_reads, 0.5):0.00} read_p99_ms={P(_reads, 0.99):0.00} reads={_reads.Count} errors={_errors} accepted={_accepted} warm_up_accepted={_warmUp} rows={rows} rows_equal_accepted={(rows == _accepted + _warmUp ? "yes" : "no")}{(_ranOut ? " runs_ran_out=yes" : string.Empty)}");
        }

        private async Task Client(HttpClient http, int client, long until)
        {
            // Derived from the client's number alone, so a client keeps the same key in every
            // block and on both stores.
            var key = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(BitConverter.GetBytes(client)));
            while (Stopwatch.GetTimestamp() < until)
            {
                // Past the last run the clients go on reading without submitting, and the line
                // reports that the runs ran out.
                var i = Interlocked.Increment(ref _next);
                if (i < runs.Length)
                {
                    var (ok, ms) = await Timed(() => Submit(http, runs[i], key, client));
                    // This one lock guards the read list and the counters too, not just the
                    // submits.
                    lock (_submits)
                    {
                        if (_measured)
                        {
                            _submits.Add(ms);
                            _accepted += ok ? 1 : 0;
                            _errors += ok ? 0 : 1;
                        }
                        else
                        {
                            _warmUp += ok ? 1 : 0;
                            _errors += ok ? 0 : 1;
                        }
                    }
                }
                else
                {
                    _ranOut = true;
                }

                var (read, readMs) = await Timed(() => Read(http, key));
                lock (_submits)
                {
                    if (_measured)
                    {
                        _reads.Add(readMs);
                    }

                    // Failed reads count as errors during the warm-up too, although their times
                    // are not kept.
                    _errors += read ? 0 : 1;
                }
            }
        }

        private async Task<bool> Submit(HttpClient http, byte[] run, string key, int client)
        {
            // The remainder keeps the name's number to two digits: client 107 sends BENCH7.
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(board.Address, "v1/runs?name=BENCH" + (client % 100).ToString(CultureInfo.InvariantCulture)));
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);
            request.Content = new ByteArrayContent(run);
            using var response = await http.SendAsync(request);
            return response.StatusCode == HttpStatusCode.OK;
        }

        private async Task<bool> Read(HttpClient http, string key)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(board.Address, "v1/board?top=10"));
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);
            using var response = await http.SendAsync(request);
            await response.Content.ReadAsByteArrayAsync();
            return response.StatusCode == HttpStatusCode.OK;
        }

        /// <summary>
        /// A failed connection yields false together with the time it took, so failures enter the
        /// latency lists as well.
        /// </summary>
        private static async Task<(bool Ok, double Ms)> Timed(Func<Task<bool>> call)
        {
            var started = Stopwatch.GetTimestamp();
            bool ok;
            try
            {
                ok = await call();
            }
            catch (HttpRequestException)
            {
                ok = false;
            }

            return (ok, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        /// <summary>
        /// Needs a sorted list. Of 50 values, 0.5 picks index 25 and 0.99 index 49, the last; an
        /// empty list gives 0.
        /// </summary>
        private static double P(List<double> sorted, double q) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
    }
}
