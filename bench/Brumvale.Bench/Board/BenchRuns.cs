using Brumvale.Autoplay;
using Brumvale.Board.Verify;
using Brumvale.Recording;

namespace Brumvale.Bench.Board;

/// <summary>
/// Real daily runs of one fixed day, flown by the autopilot headless, each with its own display wobble, made
/// in parallel in copies of the game and kept in a folder so the next bench reuses them.
/// </summary>
internal static class BenchRuns
{
    public static readonly DateTimeOffset Day = new(2026, 12, 25, 10, 0, 0, TimeSpan.Zero);

    public static byte[][] Make(int count, string folder, int copies)
    {
        var day = DateOnly.FromDateTime(Day.UtcDateTime).DayNumber;
        folder = Path.Combine(folder, GameVersion.Current + "-" + day.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        var runs = new byte[count][];
        var next = -1;
        var workers = new Thread[copies];
        for (var w = 0; w < copies; w++)
        {
            workers[w] = new Thread(() =>
            {
                Func<int, int, byte[]>? make = null;
                int i;
                while ((i = Interlocked.Increment(ref next)) < count)
                {
                    var path = Path.Combine(folder, "run-" + i.ToString("D5", System.Globalization.CultureInfo.InvariantCulture) + RecordingFormat.Extension);
                    if (File.Exists(path))
                    {
                        runs[i] = File.ReadAllBytes(path);
                        continue;
                    }

                    make ??= new GameCopy().Bind<Func<int, int, byte[]>>(typeof(DailyRecording), nameof(DailyRecording.Bytes));
                    runs[i] = make(day, 1000 + i);
                    File.WriteAllBytes(path, runs[i]);
                }
            });
            workers[w].Start();
        }

        foreach (var worker in workers)
        {
            worker.Join();
        }

        return runs;
    }
}
