using System.Globalization;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Stage;

namespace Brumvale.Bench;

/// <summary>
/// The engine core under load: a headless scene of many objects whose components tick per frame and per
/// physics step, run routines on mixed waits, schedule delayed calls and keep restarting tweens.
/// </summary>
internal static class EngineBench
{
    private const int WarmUpFrames = 120;

    public static int Run(BenchArgs args)
    {
        var objects = args.Int("objects", 1000);
        var frames = args.Int("frames", 3000);
        var host = new HeadlessHost(GameLook.Presentation, seed: 1);
        EngineBenchScene.Build(host.Scene, objects);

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
}
