namespace Brumvale.Engine.Input;

/// <summary>
/// One press of a key, or one typed character (<see cref="Key"/> is <see cref="Key.None"/> then), as the frame's
/// input brought them: a text field applies them in this order, so a Backspace typed before a letter deletes
/// the letter before it, not the new one.
/// </summary>
public readonly record struct Keystroke(Key Key, char Char)
{
    public bool IsTyped => Key == Key.None;
}
