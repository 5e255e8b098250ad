/*
 * Builds a PNG in memory: signature, header chunk, pixel data, then an empty end chunk, an order
 * readers depend on. Compressed finishes the whole pixel body first, because WriteChunk puts the
 * length ahead of it. No state outlives a call.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Brumvale.Engine.Bytes;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Imaging;

/// <summary>Writes a picture as a PNG file: 8-bit RGBA, unfiltered rows, one compressed data chunk.</summary>
public static class PngFile
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var file = new MemoryStream();
        file.Write(Signature);

        // Bytes 10 to 12 stay zero: deflate, standard filtering, no interlacing.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue, alpha
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Compressed(image));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static byte[] Compressed(PixelImage image)
    {
        using var data = new MemoryStream();
        // Closing this block flushes the last compressed bytes and checksum; reading data earlier
        // would cut the stream short.
        using (var zlib = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // Reused for each row; byte 0 stays 0, meaning unfiltered. At width 2 it holds 9
            // bytes, the second pixel at 5 to 8.
            var row = new byte[1 + (image.Width * 4)];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = image[x, y];
                    var at = 1 + (x * 4);
                    row[at] = c.R;
                    row[at + 1] = c.G;
                    row[at + 2] = c.B;
                    row[at + 3] = c.A;
                }

                zlib.Write(row);
            }
        }

        return data.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        file.Write(type);
        file.Write(body);
        // The checksum runs over type then body, leaving out the length.
        var crc = Crc32.Append(Crc32.Append(Crc32.Start, type), body);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Finish(crc));
        file.Write(word);
    }
}
