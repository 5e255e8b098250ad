using Brumvale.Engine.Hosting;

namespace Brumvale.Engine.Tests.Hosting;

public sealed class FrameStatsTests
{
    [Fact]
    public void Only_frames_after_the_first_second_count_and_the_line_sums_them_up()
    {
        var stats = new FrameStats(start: 10);
        var now = 10.0;
        stats.Presented(now);

        // A slow start-up second, then 98 steady frames, one hitch of 50 ms and one of 20 ms.
        now += 0.5;
        stats.Presented(now);
        now += 0.6;
        stats.Presented(now);
        for (var i = 0; i < 98; i++)
        {
            now += 1 / 60.0;
            stats.Presented(now);
        }

        now += 0.050;
        stats.Presented(now);
        now += 0.020;
        stats.Presented(now);

        Assert.Equal(100, stats.Count);
        Assert.Equal(1, stats.SlowFrames);
        Assert.Equal(16.67, stats.Percentile(0.5), 2);
        Assert.Equal(20.0, stats.Percentile(0.99), 2);
        Assert.Equal("stats frames=100 frame_ms_median=16.67 frame_ms_p99=20.00 frames_over_33ms=1 rss_mib=157.5 collections=4", stats.Summary(165_150_720, 4));
    }

    [Fact]
    public void An_hour_of_frames_takes_no_more_memory_than_a_second_and_a_frozen_frame_still_counts()
    {
        // The runtime may allocate on this thread while it recompiles the loop (tiering), so the fewest bytes of a
        // few hours counts: a table that grew with play would allocate in every one of them.
        PlayAnHour(new FrameStats(start: 0));
        var fewest = long.MaxValue;
        FrameStats stats = null!;
        for (var hour = 0; hour < 3; hour++)
        {
            stats = new FrameStats(start: 0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            PlayAnHour(stats);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        Assert.Equal(216, stats.SlowFrames);
        Assert.Equal(16.67, stats.Percentile(0.5), 2);
        Assert.Equal(250.0, stats.Percentile(1.0), 2);
    }

    [Fact]
    public void A_run_shorter_than_a_second_reports_no_frames()
    {
        var stats = new FrameStats(start: 0);
        stats.Presented(0.2);
        stats.Presented(0.4);

        Assert.Equal("stats frames=0 frame_ms_median=0.00 frame_ms_p99=0.00 frames_over_33ms=0 rss_mib=0.0 collections=0", stats.Summary(0, 0));
    }

    private static void PlayAnHour(FrameStats stats)
    {
        var now = 1.0;
        stats.Presented(now);
        for (var i = 0; i < 60 * 3600; i++)
        {
            now += i % 1000 == 0 ? 2.0 : 1 / 60.0;
            stats.Presented(now);
        }
    }
}
