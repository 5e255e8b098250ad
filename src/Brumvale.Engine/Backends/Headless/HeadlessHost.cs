using System.Numerics;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Hosting;
using Brumvale.Engine.Input;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Backends.Headless;

/// <summary>
/// Runs a scene without a window at exactly 60 frames a second (50 physics steps a second) on a fake
/// real clock that moves one frame per frame, with a scripted pointer and keyboard. Every game test uses it.
/// </summary>
public sealed class HeadlessHost : IFrameInput
{
    public const int FramesPerSecond = 60;

    private readonly List<Action<InputState>> _script = [];
    private long _frames;

    public HeadlessHost(Presentation look, int seed = 1, PreferenceStore? prefs = null, IReachability? reachability = null, IAudioDevice? audio = null)
        : this(look, seed, prefs, reachability, audio, PhysicsTuning.Shipped)
    {
    }

    internal HeadlessHost(Presentation look, int seed, PreferenceStore? prefs, IReachability? reachability, IAudioDevice? audio, PhysicsTuning physics)
    {
        LogLines = new MemoryLogSink();
        Clock = new ManualRealClock();
        Audio = audio ?? new SilentAudioDevice();
        Services = new EngineServices(
            new Log(LogLines) { MinimumLevel = LogLevel.Debug },
            new GameRandom(seed),
            prefs ?? new PreferenceStore(),
            Clock,
            reachability ?? new FixedReachability(NetworkReachability.ReachableViaLocalArea),
            Audio,
            new HeadlessGraphicsDevice(),
            look);
        Scene = new Scene(Services, physics);
    }

    public EngineServices Services { get; }

    public Scene Scene { get; }

    public ManualRealClock Clock { get; }

    public IAudioDevice Audio { get; }

    public MemoryLogSink LogLines { get; }

    public long Frames => _frames;

    /// <summary>Seconds of game time simulated so far.</summary>
    public double Seconds => Scene.Time.Time;

    /// <summary>Runs frames at 1/60 s each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(1f / FramesPerSecond);
        }
    }

    /// <summary>Runs whole frames until at least this many seconds have passed.</summary>
    public void RunSeconds(double seconds) => Step((int)Math.Ceiling(seconds * FramesPerSecond - 1e-6));

    /// <summary>One frame of any length: a slow frame is clamped by the scene, the real clock still moves by all of it.</summary>
    public void Frame(float delta)
    {
        _frames++;
        Clock.Advance(delta);
        SceneFrame.Run(Scene, this, delta);
    }

    /// <summary>This frame's share of the script: what the test pressed, moved or typed since the last frame.</summary>
    public void Read(InputState input)
    {
        foreach (var action in _script)
        {
            action(input);
        }

        _script.Clear();
    }

    public void MovePointer(Vector2 canvas) => _script.Add(i => i.SetPointer(canvas, true));

    public void PressPointer() => _script.Add(static i => i.PressPointer());

    public void PressPointer(Vector2 canvas)
    {
        MovePointer(canvas);
        PressPointer();
    }

    public void ReleasePointer() => _script.Add(static i => i.ReleasePointer());

    /// <summary>A click whose press and release both fall inside the next frame, as a quick click or a tap does.</summary>
    public void QuickClick(Vector2 canvas)
    {
        PressPointer(canvas);
        ReleasePointer();
    }

    public void PressKey(Key key) => _script.Add(i => i.PressKey(key));

    /// <summary>Plugs a gamepad in, or pulls the last one out, from the next frame on.</summary>
    public void PlugPad(bool connected) => _script.Add(i => i.Pad.SetConnected(connected));

    public void PressPad(PadButton button) => _script.Add(i => i.Pad.Press(button));

    public void ReleasePad(PadButton button) => _script.Add(i => i.Pad.Release(button));

    /// <summary>Presses and, one frame later, releases a pad button.</summary>
    public void TapPad(PadButton button)
    {
        PressPad(button);
        Step();
        ReleasePad(button);
        Step();
    }

    /// <summary>The key goes down this many times inside the next frame (quick repeats).</summary>
    public void PressKey(Key key, int times) => _script.Add(i => i.PressKey(key, times));

    public void ReleaseKey(Key key) => _script.Add(i => i.ReleaseKey(key));

    /// <summary>A key without a name of ours, or a mouse button but the left.</summary>
    public void PressOtherButton() => _script.Add(static i => i.PressOtherButton());

    public void ReleaseOtherButton() => _script.Add(static i => i.ReleaseOtherButton());

    /// <summary>Presses and, one frame later, releases a key.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }

    public void Type(string text) => _script.Add(i =>
    {
        foreach (var c in text)
        {
            i.Type(c);
        }
    });

    public void Paste(string text) => _script.Add(i => i.Paste(text));
}
