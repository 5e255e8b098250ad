using Brumvale.Engine.Audio;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Tests.Audio;

/// <summary>A scene on a recording device with one source on one object.</summary>
internal sealed class AudioFixture
{
    public AudioFixture(float clipSeconds = 1f, bool loop = false, IAudioDevice? device = null)
    {
        Device = device ?? new RecordingAudioDevice();
        Host = new HeadlessHost(TestLook.Presentation, audio: Device);
        Object = Host.Scene.CreateObject("speaker");
        Source = Object.AddComponent<AudioSource>();
        Source.Clip = Clip("hum", clipSeconds);
        Source.Loop = loop;
        Host.Step();
    }

    public IAudioDevice Device { get; }

    public RecordingAudioDevice Recorder => (RecordingAudioDevice)Device;

    public HeadlessHost Host { get; }

    public SceneObject Object { get; }

    public AudioSource Source { get; }

    /// <summary>Seconds into the clip, as the simulated voice has it.</summary>
    public double Position => ((SimulatedVoice)Source.Voice!).Position;

    /// <summary>A clip of whole frames at 600 samples a second, so lengths fall on frame boundaries.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)MathF.Round(seconds * 600)], 600);

    /// <summary>Runs whole frames of 1/60 s.</summary>
    public void Run(double seconds) => Host.Step((int)Math.Round(seconds * HeadlessHost.FramesPerSecond));
}
