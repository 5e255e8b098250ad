using Brumvale.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Keys the game has no name for and the mouse buttons but the left, passed on as "other buttons" (a
/// one-switch player's switch may be any of them). Each key is followed from its press to its release.
/// </summary>
internal sealed class RaylibOtherButtons
{
    private static readonly MouseButton[] Mouse = [MouseButton.Right, MouseButton.Middle, MouseButton.Side, MouseButton.Extra, MouseButton.Forward, MouseButton.Back];

    private readonly int[] _held = new int[16];
    private int _count;

    /// <summary>A key from the window's queue that no name of ours stands for.</summary>
    public void KeyPressed(InputState input, int code)
    {
        if (code == (int)KeyboardKey.F11 || Array.IndexOf(_held, code, 0, _count) >= 0 || _count == _held.Length)
        {
            return;
        }

        _held[_count++] = code;
        input.PressOtherButton();
    }

    /// <summary>Releases of followed keys, and the mouse buttons' presses and releases.</summary>
    public void Update(InputState input)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            if (!IsKeyDown((KeyboardKey)_held[i]))
            {
                _held[i] = _held[--_count];
                input.ReleaseOtherButton();
            }
        }

        for (var i = 0; i < Mouse.Length; i++)
        {
            if (IsMouseButtonPressed(Mouse[i]))
            {
                input.PressOtherButton();
            }

            if (IsMouseButtonReleased(Mouse[i]))
            {
                input.ReleaseOtherButton();
            }
        }
    }
}
