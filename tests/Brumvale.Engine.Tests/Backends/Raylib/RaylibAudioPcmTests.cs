/*
 * Checks how float samples become 16-bit PCM, both as bare samples and inside a WAV image, which
 * Raylib itself parses in one test. WavSize must be asked first, because WriteWav fills a buffer
 * the caller has already sized.
 */
using System.Runtime.InteropServices;
using Brumvale.Engine.Backends.Raylib;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Tests.Backends.Raylib;

public sealed class RaylibAudioPcmTests
{
    [Fact]
    public void Raylib_reads_our_wav_image_as_mono_16_bit_at_its_rate()
    {
        var wav = new byte[RaylibAudioPcm.WavSize(7)];
        RaylibAudioPcm.WriteWav(new float[7], 22050, wav);

        var wave = LoadWaveFromMemory(".wav", wav);
        try
        {
            Assert.Equal((22050u, 16u, 1u, 7u), (wave.SampleRate, wave.SampleSize, wave.Channels, wave.SampleCount));
        }
        finally
        {
            UnloadWave(wave);
        }
    }

    [Fact]
    public void Samples_become_16_bit_alike_for_sounds_and_loops_and_overshoots_clip()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 1.5f, -2f];
        var pcm = new short[samples.Length];
        RaylibAudioPcm.ToPcm16(samples, pcm);
        var wav = new byte[RaylibAudioPcm.WavSize(samples.Length)];
        RaylibAudioPcm.WriteWav(samples, 44100, wav);

        // The values fit a full scale of 32767: 0.5 gives 16383.5, rounded to 16384, while 1.5 and
        // -2 clip to 32767 and -32767.
        short[] expected = [0, 16384, -16384, 32767, -32767, 32767, -32767];
        Assert.Equal(expected, pcm);
        Assert.Equal(expected, MemoryMarshal.Cast<byte, short>(wav.AsSpan(RaylibAudioPcm.WavHeaderSize)).ToArray());
    }
}
