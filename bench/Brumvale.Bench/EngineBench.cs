using System.Globalization;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Stage;

namespace Brumvale.Bench;

/// <summary>
/// The engine core under load: a headless scene of many objects whose components tick per frame and per
/// physics step, run routines on mixed waits, schedule delayed calls and keep restarting tweens. With
/// "--scale K" a second scene of K times as many objects takes turns with the first in blocks of frames,
/// and the line gives how many times longer its frame is.
/// </summary>
internal static class EngineBench
{
    private const int WarmUpFrames = 120;
    private const int BlockFrames = 50;

    public static int Run(BenchArgs args)
    {
        var objects = args.Int("objects", 1000);
        var frames = args.Int("frames", 3000);
        var scale = args.Int("scale", 0);
        var host = NewScene(objects);
        if (scale > 1)
        {
            return Scaled(host, NewScene(objects * scale), objects, scale, frames);
        }

        WarmUp.Run(WarmUpFrames, () => host.Step());
        var timer = new FrameTimer(frames);
        timer.Begin();
        for (var i = 0; i < frames; i++)
        {
            var start = FrameTimer.FrameStart();
            host.Step();
            timer.FrameEnd(start);
        }

        timer.End();
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"engine objects={objects} jit={JitMode.Describe()} frame_median_us={timer.PercentileMicroseconds(0.5):0.0} frame_p99_us={timer.PercentileMicroseconds(0.99):0.0} alloc_bytes_per_frame={timer.AllocatedBytesPerFrame:0.#}"));
        return 0;
    }

    private static int Scaled(HeadlessHost small, HeadlessHost large, int objects, int scale, int frames)
    {
        var sides = new AlternatingBlocks(frames, BlockFrames);
        sides.Run(WarmUpFrames, () => large.Step(), () => small.Step());
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"engine objects={objects} scaled_objects={objects * scale} jit={JitMode.Describe()} blocks={sides.Blocks}x{BlockFrames} frame_median_us={sides.B.PercentileMicroseconds(0.5):0.0} "
            + $"scaled_frame_median_us={sides.A.PercentileMicroseconds(0.5):0.0} scaled_frame_p99_us={sides.A.PercentileMicroseconds(0.99):0.0} "
            + $"scale_ratio={sides.RatioOfMedians:0.00} scale_ratio_spread={sides.RatioSpread} alloc_bytes_per_frame={sides.A.AllocatedBytesPerFrame:0.#}"));
        return 0;
    }

    private static HeadlessHost NewScene(int objects)
    {
        var host = new HeadlessHost(GameLook.Presentation, seed: 1);
        EngineBenchScene.Build(host.Scene, objects);
        return host;
    }
}
