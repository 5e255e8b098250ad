using Brumvale.Engine.Backends.Raylib;

namespace Brumvale.Engine.Tests.Backends.Raylib;

public sealed class TypedOrderTests
{
    private const int A = 65;
    private const int X = 88;
    private const int Space = 32;
    private const int Backspace = 259;
    private const int Left = 263;
    private const int LeftShift = 340;
    private const int KeypadOne = 321;

    // Each case: the window's key queue of one frame, how many characters it typed, whether Control or Alt was
    // held; then, for each key, how many of the characters come before the next key.
    public static TheoryData<string, int[], int, bool, int[]> Cases => new()
    {
        { "Backspace, then a letter", [Backspace, X], 1, true, [0, 1] },
        { "a letter, then Backspace", [X, Backspace], 1, true, [1, 1] },
        { "Shift makes no character of its own", [LeftShift, X, Left, Space], 2, true, [0, 1, 1, 2] },
        { "the keypad types too", [KeypadOne, Backspace], 1, true, [1, 1] },
        { "a held key's repeats come after the last key", [A, Backspace], 3, true, [1, 1] },
        { "a composed letter: two keys, one character", [A, A, Backspace], 1, true, [1, 1, 1] },
        { "with Control no key types", [A, Backspace], 0, false, [0, 0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_key_brings_its_character_and_editing_keys_keep_their_place(string name, int[] codes, int chars, bool plain, int[] expected)
    {
        var after = new int[codes.Length];
        TypedOrder.Interleave(codes, chars, plain, after);
        Assert.True(expected.SequenceEqual(after), name + ": " + string.Join(",", after));
    }
}
