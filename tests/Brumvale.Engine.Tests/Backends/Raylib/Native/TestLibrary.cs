using System.Security.Cryptography;

namespace Brumvale.Engine.Tests.Backends.Raylib.Native;

/// <summary>A few bytes standing for Raylib's library in the cache tests, with their hash.</summary>
internal static class TestLibrary
{
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static readonly byte[] Bytes = [0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 2, 3, 4];

    public static readonly string Sha256 = Convert.ToHexStringLower(SHA256.HashData(Bytes));

    public static Stream Open() => new MemoryStream(Bytes);
}
