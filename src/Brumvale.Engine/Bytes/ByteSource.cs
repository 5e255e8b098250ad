namespace Brumvale.Engine.Bytes;

/// <summary>Reads what a <see cref="ByteSink"/> wrote; running past the end or a bad number sets <see cref="Failed"/> and reads zeros.</summary>
public sealed class ByteSource(ReadOnlyMemory<byte> bytes)
{
    private int Position { get; set; }

    public bool Failed { get; private set; }

    public bool AtEnd => Position >= bytes.Length;

    public byte Byte()
    {
        if (Position >= bytes.Length)
        {
            Failed = true;
            return 0;
        }

        return bytes.Span[Position++];
    }

    public ulong Unsigned()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0 || Failed)
            {
                return value;
            }
        }

        Failed = true;
        return 0;
    }

    public long Signed() => Varint.UnZigZag(Unsigned());

    /// <summary>A count that must fit in what is left of the bytes (each counted item takes at least one).</summary>
    public int Count()
    {
        var n = Unsigned();
        if (n > (ulong)(bytes.Length - Position))
        {
            Failed = true;
            return 0;
        }

        return (int)n;
    }

    public uint UInt32() => Byte() | ((uint)Byte() << 8) | ((uint)Byte() << 16) | ((uint)Byte() << 24);

    public float Float() => BitConverter.Int32BitsToSingle((int)UInt32());

    public ReadOnlyMemory<byte> Bytes()
    {
        var n = Count();
        var slice = Failed ? ReadOnlyMemory<byte>.Empty : bytes.Slice(Position, n);
        Position += n;
        return slice;
    }

    public string Text() => System.Text.Encoding.UTF8.GetString(Bytes().Span);
}
