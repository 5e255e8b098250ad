/*
 * Appends values in the layout ByteSource reads back, so the two must change together; every write
 * ends in Byte, which alone grows the array.
 */
namespace Brumvale.Engine.Bytes;

/// <summary>A growing byte buffer, made big enough up front that a long run never grows it.</summary>
public sealed class ByteSink(int capacity)
{
    /// <summary>
    /// At least 16, since doubling a zero-length array would never grow it.
    /// </summary>
    private byte[] _bytes = new byte[Math.Max(16, capacity)];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => _bytes.AsSpan(0, Length);

    public void Byte(byte value)
    {
        if (Length == _bytes.Length)
        {
            Array.Resize(ref _bytes, _bytes.Length * 2);
        }

        _bytes[Length++] = value;
    }

    public void Unsigned(ulong value)
    {
        // Low seven bits go first, the high bit marking that more follow: 300 becomes 0xAC, 0x02.
        while (value >= 0x80)
        {
            Byte((byte)(value | 0x80));
            value >>= 7;
        }

        Byte((byte)value);
    }

    /// <summary>
    /// Zigzag keeps small negatives short: -1 is written as 1, 1 as 2.
    /// </summary>
    public void Signed(long value) => Unsigned((ulong)Varint.ZigZag(value));

    public void Float(float value) => UInt32((uint)BitConverter.SingleToInt32Bits(value));

    public void UInt32(uint value)
    {
        Byte((byte)value);
        Byte((byte)(value >> 8));
        Byte((byte)(value >> 16));
        Byte((byte)(value >> 24));
    }

    public void Bytes(ReadOnlySpan<byte> bytes)
    {
        // The length leads, so empty input still writes one 0 byte.
        Unsigned((ulong)bytes.Length);
        foreach (var b in bytes)
        {
            Byte(b);
        }
    }

    public void Text(string text) => Bytes(System.Text.Encoding.UTF8.GetBytes(text));
}
