namespace Brumvale.Engine.Input;

/// <summary>The keys the game and its widgets listen to.</summary>
public enum Key
{
    None = 0,
    Space,
    Enter,
    Escape,
    Tab,
    Backspace,
    Delete,
    Up,
    Down,
    Left,
    Right,
    Home,
    End,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    LeftAlt,
    RightAlt,
    F11,
    V,
    Count,
}
