using System.Security.Cryptography;
using Brumvale.Engine.Storage;
using Brumvale.Platform.Stored;

namespace Brumvale.Platform.Board;

/// <summary>
/// This copy's key on the world board: 32 bytes from the system's secure random source, made on first use
/// and kept in the preferences. It is a secret: it is sent only to the board, never logged, and left out of
/// every recording.
/// </summary>
public static class PlayerKey
{
    public const int Bytes = 32;

    public static string Of(PreferenceStore prefs)
    {
        var kept = prefs.GetString(StoredSettings.BoardPlayerKey.Name, string.Empty);
        if (IsWellMade(kept))
        {
            return kept;
        }

        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Bytes));
        prefs.SetString(StoredSettings.BoardPlayerKey.Name, made);
        return made;
    }

    public static bool IsWellMade(string key)
    {
        if (key.Length != Bytes * 2)
        {
            return false;
        }

        foreach (var c in key)
        {
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c))
            {
                return false;
            }
        }

        return true;
    }
}
