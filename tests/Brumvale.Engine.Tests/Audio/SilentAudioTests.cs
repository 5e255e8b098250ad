/*
 * Checks that audio calls are harmless when nothing can be heard: on a device without output, on a
 * source without a clip and on a voice already released. The first case runs the same calls
 * against both silent devices and still expects playback to end on time. The other two use the
 * fixture's recorder to show that nothing reached the device.
 */
using Brumvale.Engine.Audio;
using Brumvale.Engine.Backends.Raylib;
using Brumvale.Engine.Diagnostics;

namespace Brumvale.Engine.Tests.Audio;

public sealed class SilentAudioTests
{
    public static TheoryData<string> SilentDevices => ["silent", "raylib unopened"];

    [Theory]
    [MemberData(nameof(SilentDevices))]
    public void A_silent_device_takes_every_call_and_its_one_shots_still_end(string kind)
    {
        var log = new MemoryLogSink();
        IAudioDevice device = kind == "silent" ? new SilentAudioDevice() : new RaylibAudioDevice(new Log(log));
        var f = new AudioFixture(clipSeconds: 0.5f, device: device);
        Assert.True(device.IsSilent);

        device.Update();
        device.MasterVolume = 0.5f;
        device.MusicVolume = 0.5f;
        device.EffectsVolume = 0.5f;
        f.Source.Volume = 0.3f;
        f.Source.Pitch = 0.2f;
        f.Source.Play();
        f.Source.Pause();
        f.Source.UnPause();
        f.Source.Play();
        Assert.True(f.Source.IsPlaying);

        // At pitch 0.2 the 0.5 s clip lasts 0.5 / 0.2 = 2.5 s, so the extra 0.1 s carries the run
        // just past its end. Silent playback must therefore keep time by pitch.
        f.Run(0.5 / 0.2 + 0.1);
        Assert.False(f.Source.IsPlaying);

        f.Source.Stop();
        device.Close();
        // Play, Update and a second Close after closing must be accepted too, as the shutdown
        // order may differ between callers.
        f.Source.Play();
        device.Update();
        device.Close();
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_source_without_a_clip_takes_every_call_and_never_plays()
    {
        var f = new AudioFixture();
        f.Source.Clip = null;
        f.Source.Play();
        f.Source.Pause();
        f.Source.UnPause();
        f.Source.Volume = 0.5f;
        f.Source.Pitch = 2f;
        Assert.False(f.Source.IsPlaying);
        Assert.False(f.Source.IsPaused);
        f.Source.Stop();
        Assert.Empty(f.Recorder.Calls);
    }

    [Fact]
    public void A_released_voice_ignores_every_call()
    {
        var f = new AudioFixture();
        var voice = f.Device.CreateVoice(AudioFixture.Clip("blip", 1f), loop: false, f.Host.Scene.Time);
        voice.Play();
        voice.Release();

        voice.Play();
        voice.Resume();
        voice.Volume = 0.5f;
        voice.Pitch = 2f;
        voice.Release();

        Assert.False(voice.IsPlaying);
        // The one recorded call is the Play before the release; the later Play and Resume must add
        // none.
        Assert.Single(f.Recorder.Calls);
    }
}
