using System.Text;
using Brumvale.Engine.Bytes;

namespace Brumvale.Engine.Tests.Bytes;

/// <summary>The one checksum of PNG chunks and of recordings: the standard's own check values, whole or fed in parts.</summary>
public sealed class Crc32Tests
{
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("a", 0xE8B7BE43u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339u)]
    public void The_checksum_is_the_standards_whole_or_in_parts(string text, uint expected)
    {
        var bytes = Encoding.ASCII.GetBytes(text);
        var half = bytes.Length / 2;

        Assert.Equal(expected, Crc32.Of(bytes));
        Assert.Equal(expected, Crc32.Finish(Crc32.Append(Crc32.Append(Crc32.Start, bytes.AsSpan(0, half)), bytes.AsSpan(half))));
    }
}
