namespace Brumvale.Engine.UI;

/// <summary>
/// A line of text being typed: the text, the caret inside it and the most characters it may hold.
/// Every edit reports whether the text changed, so the field tells its listeners only then.
/// </summary>
internal sealed class EditableText
{
    private const int StackLimit = 128;

    public string Text { get; private set; } = string.Empty;

    /// <summary>Characters before the caret, 0 to the text's length.</summary>
    public int Caret { get; private set; }

    /// <summary>The most characters the text may hold; 0 or less for no limit.</summary>
    public int Limit { get; set; }

    private int Room => Limit > 0 ? Math.Max(0, Limit - Text.Length) : int.MaxValue;

    /// <summary>Replaces the text (cut to the limit) and puts the caret at its end.</summary>
    public bool Replace(string text)
    {
        text ??= string.Empty;
        if (Limit > 0 && text.Length > Limit)
        {
            text = text[..Limit];
        }

        Caret = text.Length;
        if (string.Equals(text, Text, StringComparison.Ordinal))
        {
            return false;
        }

        Text = text;
        return true;
    }

    /// <summary>Inserts at the caret, in order, the characters that pass the filter, as many as there is room for.</summary>
    public bool Insert(ReadOnlySpan<char> chars, Func<char, bool> accept)
    {
        var room = Math.Min(Room, chars.Length);
        if (room == 0)
        {
            return false;
        }

        var taken = room <= StackLimit ? stackalloc char[room] : new char[room];
        var count = 0;
        for (var i = 0; i < chars.Length && count < room; i++)
        {
            if (accept(chars[i]))
            {
                taken[count++] = chars[i];
            }
        }

        if (count == 0)
        {
            return false;
        }

        Text = string.Concat(Text.AsSpan(0, Caret), taken[..count], Text.AsSpan(Caret));
        Caret += count;
        return true;
    }

    /// <summary>Deletes the character before the caret.</summary>
    public bool Backspace()
    {
        if (Caret == 0)
        {
            return false;
        }

        Text = Text.Remove(Caret - 1, 1);
        Caret--;
        return true;
    }

    /// <summary>Deletes the character after the caret.</summary>
    public bool Delete()
    {
        if (Caret >= Text.Length)
        {
            return false;
        }

        Text = Text.Remove(Caret, 1);
        return true;
    }

    public void MoveCaret(int delta) => PlaceCaret(Caret + delta);

    public void PlaceCaret(int index) => Caret = Math.Clamp(index, 0, Text.Length);
}
