namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Puts the window's two queues of a frame back into one order. Raylib keeps the keys pressed and the characters
/// typed in separate queues, each in order; a key that makes a character (a letter, a digit, a sign, a space, the
/// keypad's) brought the next character of the other queue, so the characters go in right after their keys.
/// Characters left over (a held key's repeats, a composed letter) follow the last key. Control and Alt make no
/// characters.
/// </summary>
internal static class TypedOrder
{
    /// <summary>Where the character of each key lands: the index in <paramref name="chars"/> typed before key i, per key.</summary>
    public static void Interleave(ReadOnlySpan<int> codes, int charCount, bool plainTyping, Span<int> charsAfter)
    {
        var next = 0;
        for (var i = 0; i < codes.Length; i++)
        {
            if (plainTyping && MakesCharacter(codes[i]) && next < charCount)
            {
                next++;
            }

            charsAfter[i] = next;
        }
    }

    /// <summary>The keys whose press types a character: the printable range and the keypad's digits and signs.</summary>
    public static bool MakesCharacter(int code) => code is (>= 32 and <= 96) or 161 or 162 or (>= 320 and <= 334) or 336;
}
