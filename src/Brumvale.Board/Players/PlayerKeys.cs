using System.Security.Cryptography;
using Microsoft.Extensions.Primitives;

namespace Brumvale.Board.Players;

/// <summary>
/// A player is known only by the key its copy of the game made (32 random bytes, sent as 64 hex digits in
/// <c>Authorization: Bearer …</c>). The board keeps the key's hash, keyed with its pepper, and never the key;
/// a 256-bit random key needs no slow hash, and one keyed hash lets the board look the player up.
/// </summary>
internal sealed class PlayerKeys(byte[] pepper)
{
    public const int KeyBytes = 32;
    private const string Scheme = "Bearer ";

    /// <summary>The hash of the key the request carries, or null when it carries none that is well made.</summary>
    public byte[]? HashOf(StringValues authorization)
    {
        if (authorization.Count != 1 || authorization[0] is not { } value || !value.StartsWith(Scheme, StringComparison.Ordinal))
        {
            return null;
        }

        var hex = value.AsSpan(Scheme.Length);
        Span<byte> key = stackalloc byte[KeyBytes];
        if (hex.Length != KeyBytes * 2 || Convert.FromHexString(hex, key, out _, out var written) != System.Buffers.OperationStatus.Done || written != KeyBytes)
        {
            return null;
        }

        var hash = HMACSHA256.HashData(pepper, key);
        CryptographicOperations.ZeroMemory(key);
        return hash;
    }
}
