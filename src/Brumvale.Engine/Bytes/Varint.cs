namespace Brumvale.Engine.Bytes;

/// <summary>Whole numbers in as few bytes as they need: seven bits a byte, small magnitudes first.</summary>
public static class Varint
{
    public static long ZigZag(long value) => (value << 1) ^ (value >> 63);

    public static long UnZigZag(ulong value) => (long)(value >> 1) ^ -(long)(value & 1);
}
