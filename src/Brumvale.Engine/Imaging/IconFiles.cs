using System.Buffers.Binary;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Imaging;

/// <summary>
/// The icon containers the desktops want, each holding PNG images: a Windows <c>.ico</c> and a macOS <c>.icns</c>.
/// </summary>
public static class IconFiles
{
    /// <summary>A Windows icon of square pictures up to 256 pixels, each kept as a PNG.</summary>
    public static byte[] Ico(IReadOnlyList<PixelImage> sizes)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        var pngs = new byte[sizes.Count][];
        for (var i = 0; i < sizes.Count; i++)
        {
            var size = sizes[i].Width;
            if (size != sizes[i].Height || size > 256)
            {
                throw new ArgumentException($"An icon picture must be square and at most 256 pixels, not {size}×{sizes[i].Height}.", nameof(sizes));
            }

            pngs[i] = PngFile.Encode(sizes[i]);
        }

        const int headerBytes = 6;
        const int entryBytes = 16;
        var offset = headerBytes + (entryBytes * pngs.Length);
        var file = new byte[offset + pngs.Sum(p => p.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pngs.Length);
        for (var i = 0; i < pngs.Length; i++)
        {
            var entry = span.Slice(headerBytes + (i * entryBytes), entryBytes);
            entry[0] = (byte)(sizes[i].Width & 0xFF); // 0 stands for 256
            entry[1] = (byte)(sizes[i].Height & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pngs[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            pngs[i].CopyTo(span[offset..]);
            offset += pngs[i].Length;
        }

        return file;
    }

    /// <summary>
    /// A macOS icon from square pictures of 16 to 1024 pixels, each kept as a PNG in every slot of its pixel size:
    /// a 32-pixel picture is both the 32-point icon and the 16-point one at twice the density (@2x), and so on.
    /// </summary>
    public static byte[] Icns(IReadOnlyList<PixelImage> sizes)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        using var body = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        foreach (var image in sizes)
        {
            var png = PngFile.Encode(image);
            foreach (var slot in IcnsSlots(image))
            {
                body.Write(System.Text.Encoding.ASCII.GetBytes(slot));
                BinaryPrimitives.WriteInt32BigEndian(word, 8 + png.Length);
                body.Write(word);
                body.Write(png);
            }
        }

        using var file = new MemoryStream();
        file.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(word, 8 + (int)body.Length);
        file.Write(word);
        body.WriteTo(file);
        return file.ToArray();
    }

    private static string[] IcnsSlots(PixelImage image) => (image.Width, image.Height) switch
    {
        (16, 16) => ["icp4"],
        (32, 32) => ["icp5", "ic11"],
        (64, 64) => ["icp6", "ic12"],
        (128, 128) => ["ic07"],
        (256, 256) => ["ic08", "ic13"],
        (512, 512) => ["ic09", "ic14"],
        (1024, 1024) => ["ic10"],
        _ => throw new ArgumentException($"A macOS icon has no slot for a {image.Width}×{image.Height} picture.", nameof(image)),
    };
}
