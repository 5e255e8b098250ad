using Brumvale.Engine.Hosting;
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>The windowed frame, over and over; nothing in it allocates once the scene is warm.</summary>
internal sealed class FrameLoop(HostOptions options, RaylibWindow window, RaylibFrameRenderer renderer, Scene scene, IRealClock clock, TickClock frameClock, EndSignals signals) : IFrameInput, IDisposable
{
    private readonly IFramePacer _pacer = options.Pacer ?? new WallPacer();
    private Letterbox _view;
    private bool _shown;

    private readonly RaylibInput _input = new();
    private readonly DrawList _world = new();
    private readonly DrawList _canvas = new();

    // The window soak benchmark plays with and without the tidy side by side; this switch is how it turns it off.
    private readonly NativeHeapTidy? _heapTidy = Environment.GetEnvironmentVariable(NativeHeapTidySwitch) is null ? NativeHeapTidy.ForThisProcess() : null;

    /// <summary>Frame times, kept only when they are to be printed.</summary>
    public FrameStats? Stats { get; } = options.PrintStats ? new(clock.Now) : null;

    public void Dispose() => _input.Dispose();

    /// <summary>Set (to anything) in the environment, the C heap is left as it is.</summary>
    public const string NativeHeapTidySwitch = "BRUMVALE_NO_HEAP_TIDY";

    /// <summary>While a pacer catches up, this many of its frames run for each picture drawn.</summary>
    public const int CatchUpFramesPerPicture = 30;

    public void Run()
    {
        var start = clock.Now;
        var caughtUp = 0;
        while (true)
        {
            var now = clock.Now;
            var last = window.CloseRequested || scene.QuitRequested || signals.Requested || (options.ExitAfterSeconds is { } limit && now - start >= limit);
            if (!_pacer.Next(TickClock.FromSeconds(now - start), out var realTicks, out var gameDelta))
            {
                return;
            }

            last |= _pacer.IsLast;

            window.KeepMinimumSize();
            _view = Letterbox.Fit(scene.Services.Surfaces, window.Width, window.Height);
            frameClock.Advance(realTicks);
            SceneFrame.Run(scene, this, gameDelta);
            _heapTidy?.AfterFrame(now);
            if (!last && _pacer.CatchingUp && ++caughtUp % CatchUpFramesPerPicture != 0)
            {
                continue;
            }

            Draw(_view);
            if (last && options.ScreenshotPath is { } path && !RaylibWindow.SaveScreenshot(path))
            {
                scene.Log.Error($"Could not save the screenshot to {path}");
            }

            renderer.Present();
            var surfaces = scene.Services.Surfaces;
            if (Stats is not null && !_shown && !_canvas.EndsCovered(surfaces.CanvasWidth, surfaces.CanvasHeight))
            {
                // The start-up benchmark times the launch up to this line: the first frame on the screen that shows
                // the scene, not a cover laid over all of it.
                _shown = true;
                Console.Out.WriteLine(FrameStats.FirstFrameLine);
                Console.Out.Flush();
            }

            Stats?.Presented(clock.Now);
            if (last)
            {
                if (signals.Requested)
                {
                    scene.Log.Info($"Asked to end ({signals.First}); the run ends as the window's close does");
                }

                return;
            }
        }
    }

    public void Read(InputState input)
    {
        _input.Read(input, _view, scene.Rendering.MainCamera);
        if (_input.FullscreenRequested)
        {
            window.ToggleFullscreen();
        }
    }

    private void Draw(in Letterbox view)
    {
        _world.Clear();
        scene.Rendering.DrawWorld(_world);
        _canvas.Clear();
        scene.UI.Draw(_canvas);
        renderer.Draw(_world, _canvas, view);
    }
}
