namespace Brumvale.Engine.Input;

/// <summary>
/// The gamepads as seen in this frame, all of them as one: a button is held while any pad holds it. A pad
/// plugged in or pulled out at any moment only changes <see cref="Connected"/>; pulling the last one out lets
/// go of everything it held.
/// </summary>
public sealed class PadState
{
    private readonly bool[] _held = new bool[(int)PadButton.Count];
    private readonly bool[] _pressed = new bool[(int)PadButton.Count];
    private readonly bool[] _released = new bool[(int)PadButton.Count];
    private readonly bool[] _consumed = new bool[(int)PadButton.Count];
    private readonly bool[] _setAside = new bool[(int)PadButton.Count];

    /// <summary>At least one pad is plugged in.</summary>
    public bool Connected { get; private set; }

    /// <summary>The last pad went away this frame.</summary>
    public bool PulledOut { get; private set; }

    /// <summary>Some button went down this frame.</summary>
    public bool AnyPressed { get; private set; }

    public bool IsHeld(PadButton button) => _held[(int)button];

    /// <summary>The button went down this frame, and nothing has taken it nor set it aside.</summary>
    public bool WasPressed(PadButton button)
        => _pressed[(int)button] && !_consumed[(int)button] && !_setAside[(int)button];

    public bool WasReleased(PadButton button) => _released[(int)button];

    /// <summary>A widget that acted on a press takes it, so nothing else acts on it this frame.</summary>
    public void Consume(PadButton button) => _consumed[(int)button] = true;

    /// <summary>True when the button was pressed this frame and not taken yet; it is taken now.</summary>
    public bool Take(PadButton button)
    {
        if (!WasPressed(button))
        {
            return false;
        }

        Consume(button);
        return true;
    }

    /// <summary>The buttons held now press nothing until they are let go.</summary>
    public void SetAsideHeld() => Array.Copy(_held, _setAside, _held.Length);

    public void BeginFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        Array.Clear(_consumed);
        PulledOut = false;
        AnyPressed = false;
    }

    public void SetConnected(bool connected)
    {
        if (Connected && !connected)
        {
            PulledOut = true;
            for (var i = 0; i < _held.Length; i++)
            {
                if (_held[i])
                {
                    Release((PadButton)i);
                }
            }
        }

        Connected = connected;
    }

    /// <summary>This frame's pad as one number: presses, holds and releases, 16 bits each, then whether one is plugged in.</summary>
    public ulong Capture()
    {
        var bits = Connected ? 1UL << 48 : 0;
        bits |= PulledOut ? 1UL << 49 : 0;
        for (var i = 0; i < _held.Length; i++)
        {
            bits |= (_pressed[i] ? 1UL << i : 0) | (_held[i] ? 1UL << (16 + i) : 0) | (_released[i] ? 1UL << (32 + i) : 0);
        }

        return bits;
    }

    /// <summary>Puts a captured pad back in place of whatever was read this frame.</summary>
    public void Restore(ulong bits)
    {
        Connected = (bits & (1UL << 48)) != 0;
        PulledOut = (bits & (1UL << 49)) != 0;
        AnyPressed = false;
        Array.Clear(_consumed);
        for (var i = 0; i < _held.Length; i++)
        {
            _pressed[i] = (bits & (1UL << i)) != 0;
            _held[i] = (bits & (1UL << (16 + i))) != 0;
            _released[i] = (bits & (1UL << (32 + i))) != 0;
            AnyPressed |= _pressed[i];
        }
    }

    public void Press(PadButton button)
    {
        _pressed[(int)button] = true;
        _held[(int)button] = true;
        AnyPressed = true;
    }

    public void Release(PadButton button)
    {
        _released[(int)button] = true;
        _held[(int)button] = false;
        _setAside[(int)button] = false;
    }
}
