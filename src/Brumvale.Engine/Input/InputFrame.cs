using System.Numerics;

namespace Brumvale.Engine.Input;

/// <summary>
/// What one frame's input held, in a form that is cheap to compare and to write down: the pointer's
/// buttons and place, the window's focus, every key's press, hold and release, and the buttons without
/// a name (how many are down), and the gamepads' buttons (<see cref="PadState.Capture"/>). Typed text and a
/// paste travel beside it.
/// </summary>
public readonly record struct InputFrame(InputFrame.PointerBits Pointer, Vector2 Canvas, ulong KeysPressed, ulong KeysHeld, ulong KeysReleased, int OtherHeld = 0, ulong Pad = 0)
{
    [Flags]
    public enum PointerBits : byte
    {
        None = 0,
        Pressed = 1,
        Held = 2,
        Released = 4,
        InView = 8,
        Focused = 16,
        OtherPressed = 32,
        OtherReleased = 64,
    }

    public bool Has(PointerBits bits) => (Pointer & bits) == bits;

    /// <summary>Where the pointer is only matters while a button is down or changes: a press, a hold, a release.</summary>
    public bool PointerPlaceMatters => (Pointer & (PointerBits.Pressed | PointerBits.Held | PointerBits.Released)) != 0;
}
