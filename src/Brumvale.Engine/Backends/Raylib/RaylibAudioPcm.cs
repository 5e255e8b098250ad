using System.Buffers.Binary;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>Our float samples as the 16-bit PCM Raylib takes, loose or wrapped in a WAV file image.</summary>
internal static class RaylibAudioPcm
{
    public const int WavHeaderSize = 44;

    public static void ToPcm16(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = Quantize(samples[i]);
        }
    }

    public static int WavSize(int sampleCount) => WavHeaderSize + (sampleCount * sizeof(short));

    /// <summary>Writes a mono 16-bit WAV file image; the span must be <see cref="WavSize"/> bytes long.</summary>
    public static void WriteWav(ReadOnlySpan<float> samples, int sampleRate, Span<byte> wav)
    {
        var dataSize = samples.Length * sizeof(short);
        "RIFF"u8.CopyTo(wav);
        BinaryPrimitives.WriteInt32LittleEndian(wav[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(wav[8..]);
        "fmt "u8.CopyTo(wav[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(wav[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(wav[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(wav[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(wav[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(wav[34..], 16);
        "data"u8.CopyTo(wav[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(wav[40..], dataSize);
        var body = wav[WavHeaderSize..];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(body[(i * sizeof(short))..], Quantize(samples[i]));
        }
    }

    /// <summary>Out-of-range samples are clipped here rather than wrapping round.</summary>
    private static short Quantize(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
