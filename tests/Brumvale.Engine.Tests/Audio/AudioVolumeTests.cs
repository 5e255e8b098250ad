/*
 * Checks how loud a playing sound comes out and which values the volume and pitch settings keep.
 * An AudioFixture joins a device, a source and a recorder, so a test sets levels on the device and
 * source, plays, then reads the recorded call or the live voice. Volume stays the source's own
 * setting, while OutputVolume is the product of master, group and source.
 */
using Brumvale.Engine.Audio;

namespace Brumvale.Engine.Tests.Audio;

public sealed class AudioVolumeTests
{
    /// <summary>
    /// With master 0.5, music 0.2, effects 0.8 and source 0.5, an effect is heard at 0.5 × 0.8 ×
    /// 0.5 = 0.2 and music at 0.5 × 0.2 × 0.5 = 0.05. The other group's slider must not matter.
    /// </summary>
    [Theory]
    [InlineData(AudioGroup.Effects, 1f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(AudioGroup.Effects, 0.5f, 0.2f, 0.8f, 0.5f, 0.2f)]
    [InlineData(AudioGroup.Music, 0.5f, 0.2f, 0.8f, 0.5f, 0.05f)]
    [InlineData(AudioGroup.Music, 0f, 1f, 1f, 1f, 0f)]
    [InlineData(AudioGroup.Effects, 1f, 1f, 0f, 1f, 0f)]
    public void What_is_heard_is_master_times_group_times_source(AudioGroup group, float master, float music, float effects, float volume, float heard)
    {
        var f = new AudioFixture();
        f.Device.MasterVolume = master;
        f.Device.MusicVolume = music;
        f.Device.EffectsVolume = effects;
        f.Source.Group = group;
        f.Source.Volume = volume;

        f.Source.Play();

        var played = f.Recorder.Last("hum")!.Value;
        Assert.Equal(volume, played.Volume, 5);
        Assert.Equal(heard, played.OutputVolume, 5);
    }

    [Fact]
    public void Sliders_and_source_settings_reach_voices_that_are_already_playing()
    {
        var f = new AudioFixture(loop: true);
        var music = f.Object.AddComponent<AudioSource>();
        music.Clip = AudioFixture.Clip("tune", 1f);
        music.Group = AudioGroup.Music;
        f.Source.Play();
        music.Play();
        var effectVoice = f.Source.Voice!;
        var musicVoice = music.Voice!;

        f.Device.MusicVolume = 0.5f;
        Assert.Equal((1f, 0.5f), (effectVoice.OutputVolume, musicVoice.OutputVolume));

        f.Device.MasterVolume = 0.5f;
        Assert.Equal((0.5f, 0.25f), (effectVoice.OutputVolume, musicVoice.OutputVolume));

        f.Source.Volume = 0.4f;
        Assert.Equal(0.2f, effectVoice.OutputVolume, 5);

        // Changing the group swaps the slider for a voice already playing: 0.5 master × 0.5 music
        // × 0.4 source = 0.1.
        f.Source.Group = AudioGroup.Music;
        Assert.Equal(0.1f, effectVoice.OutputVolume, 5);

        f.Source.Pitch = 0.2f;
        Assert.Equal(0.2f, effectVoice.Pitch);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void Volumes_stay_between_silence_and_full(float set, float kept)
    {
        var f = new AudioFixture();
        f.Source.Volume = set;
        f.Device.MasterVolume = set;
        f.Device.MusicVolume = set;
        f.Device.EffectsVolume = set;
        Assert.Equal((kept, kept, kept, kept), (f.Source.Volume, f.Device.MasterVolume, f.Device.MusicVolume, f.Device.EffectsVolume));
    }

    /// <summary>
    /// Zero and negative pitches land on MinPitch, and 0.2 passes unchanged, so MinPitch must not
    /// rise above 0.2.
    /// </summary>
    [Theory]
    [InlineData(0f, AudioSource.MinPitch)]
    [InlineData(-1f, AudioSource.MinPitch)]
    [InlineData(100f, AudioSource.MaxPitch)]
    [InlineData(0.2f, 0.2f)]
    public void Pitch_stays_in_a_range_every_device_can_play(float set, float kept)
    {
        var f = new AudioFixture();
        f.Source.Pitch = set;
        Assert.Equal(kept, f.Source.Pitch);
    }
}
