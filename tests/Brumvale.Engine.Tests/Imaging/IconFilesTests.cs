/*
 * Checks the encoded bytes of PNG, ICO and ICNS files against independent readings of them.
 * Picture paints the test images. The PNG test compares pixels through Raylib's decoder, then
 * walks the chunks and recomputes each checksum with BitwiseCrc. The two container tests follow
 * the lengths and offsets stored in the file from entry to entry, so a wrong one derails the walk
 * or leaves the end in the wrong place.
 */
using System.Buffers.Binary;
using Brumvale.Engine.Imaging;
using Brumvale.Engine.Rendering;
using Raylib_cs;

namespace Brumvale.Engine.Tests.Imaging;

/// <summary>The icon files are read back by another decoder (Raylib's) and checked against their own lengths and checksums.</summary>
public sealed class IconFilesTests
{
    /// <summary>
    /// The channels mix x and y differently, so swapped axes or channels show up. Alpha is 0 where
    /// x + y divides by 3, as at (0, 0) and (2, 1), and 200 elsewhere, which puts colour under
    /// fully transparent pixels too.
    /// </summary>
    private static PixelImage Picture(int width, int height)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image[x, y] = new Color32((byte)(x * 37), (byte)(y * 53), (byte)(x ^ y), (byte)((x + y) % 3 == 0 ? 0 : 200));
            }
        }

        return image;
    }

    [Fact]
    public void A_png_decodes_to_the_same_pixels_and_every_chunk_carries_its_checksum()
    {
        var source = Picture(5, 3);
        var png = PngFile.Encode(source);

        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.Equal((5, 3), (image.Width, image.Height));
            for (var y = 0; y < 3; y++)
            {
                for (var x = 0; x < 5; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    Assert.Equal(source[x, y], new Color32(c.R, c.G, c.B, c.A));
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        var chunks = new List<string>();
        // The walk starts after the 8-byte signature. A chunk is a 4-byte length, a 4-byte type,
        // the body and a 4-byte checksum, so each turn advances 12 plus the body's length.
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // The checksum covers the type and the body but not the length field before them.
            var typeAndBody = png.AsSpan(at + 4, 4 + length);
            Assert.Equal(BitwiseCrc(typeAndBody), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            chunks.Add(System.Text.Encoding.ASCII.GetString(typeAndBody[..4]));
            at += 12 + length;
        }

        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks);
    }

    [Fact]
    public void An_ico_lists_each_size_with_256_written_as_0_and_points_at_its_png()
    {
        int[] sizes = [64, 128, 256];
        var ico = IconFiles.Ico([.. sizes.Select(s => Picture(s, s))]);
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        // The first picture follows the 6-byte header and three 16-byte entries, at offset 54.
        // Each later one must start where the one before it ended.
        var end = 6 + (16 * 3);
        for (var i = 0; i < 3; i++)
        {
            var entry = ico.AsSpan(6 + (16 * i), 16);
            // The size field is one byte wide, so 256 & 0xFF gives 0 while 64 and 128 stay as they
            // are.
            Assert.Equal(sizes[i] & 0xFF, entry[0]);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            var image = Raylib.LoadImageFromMemory(".png", ico.AsSpan(offset, length).ToArray());
            Assert.Equal(sizes[i], image.Width);
            Raylib.UnloadImage(image);
            end = offset + length;
        }

        Assert.Equal(ico.Length, end);
    }

    /// <summary>
    /// One picture can fill two slots: 32 goes into icp5 and again into ic11, so three pictures
    /// give five entries in the second case.
    /// </summary>
    [Theory]
    [InlineData(new[] { 128, 1024 }, new[] { "ic07", "ic10" })]
    [InlineData(new[] { 16, 32, 64 }, new[] { "icp4", "icp5", "ic11", "icp6", "ic12" })]
    [InlineData(new[] { 256, 512 }, new[] { "ic08", "ic13", "ic09", "ic14" })]
    public void An_icns_puts_each_picture_in_every_slot_of_its_size_at_either_density_and_the_lengths_add_up(int[] sizes, string[] slots)
    {
        var icns = IconFiles.Icns([.. sizes.Select(s => Picture(s, s))]);
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        for (var at = 8; at < icns.Length;)
        {
            types.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4));
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(PngHead, icns[(at + 8)..(at + 16)]);
            // An entry's length counts its own 8-byte header, unlike a PNG chunk's, so it is the
            // whole stride.
            at += length;
        }

        Assert.Equal(slots, types);
    }

    /// <summary>
    /// 300 is larger than an ICO entry can state, 64 by 32 is not square, and 100 matches no ICNS
    /// slot.
    /// </summary>
    [Theory]
    [InlineData(300, 300, true)]
    [InlineData(64, 32, true)]
    [InlineData(100, 100, false)]
    public void Sizes_a_container_has_no_place_for_are_refused(int width, int height, bool ico)
    {
        var picture = Picture(width, height);
        Assert.Throws<ArgumentException>(() => ico ? IconFiles.Ico([picture]) : IconFiles.Icns([picture]));
    }

    private static byte[] PngHead => [137, 80, 78, 71, 13, 10, 26, 10];

    // Bit by bit, as the checksum is defined, apart from the table the encoder uses.
    private static uint BitwiseCrc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                // The low bit decides whether the polynomial is mixed in after the shift, which is
                // the bit-reversed form PNG uses.
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}
