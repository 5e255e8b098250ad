using Brumvale.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Reads up to four gamepads into the frame's pad, as one: each button is held while any pad holds it, the
/// left stick past half way counts as the D-pad, a trigger past half way as pressed. A pad can come and go at
/// any frame; the presses and releases are the changes from the last frame.
/// </summary>
internal sealed class RaylibPad
{
    private const int MaxPads = 4;
    private const float Deadzone = 0.5f;

    private static readonly (PadButton Ours, GamepadButton Theirs)[] Map =
    [
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2),
        (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Up, GamepadButton.LeftFaceUp),
        (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft),
        (PadButton.Right, GamepadButton.LeftFaceRight),
    ];

    private readonly bool[] _held = new bool[(int)PadButton.Count];
    private readonly bool[] _now = new bool[(int)PadButton.Count];

    public void Read(PadState pad)
    {
        Array.Clear(_now);
        var connected = false;
        for (var p = 0; p < MaxPads; p++)
        {
            if (!IsGamepadAvailable(p))
            {
                continue;
            }

            connected = true;
            ReadOne(p);
        }

        pad.SetConnected(connected);
        for (var i = 0; i < _now.Length; i++)
        {
            if (_now[i] && !_held[i])
            {
                pad.Press((PadButton)i);
            }
            else if (!_now[i] && _held[i] && pad.IsHeld((PadButton)i))
            {
                pad.Release((PadButton)i);
            }

            _held[i] = _now[i];
        }
    }

    private void ReadOne(int p)
    {
        for (var i = 0; i < Map.Length; i++)
        {
            _now[(int)Map[i].Ours] |= IsGamepadButtonDown(p, Map[i].Theirs);
        }

        var x = GetGamepadAxisMovement(p, GamepadAxis.LeftX);
        var y = GetGamepadAxisMovement(p, GamepadAxis.LeftY);
        _now[(int)PadButton.Left] |= x < -Deadzone;
        _now[(int)PadButton.Right] |= x > Deadzone;
        _now[(int)PadButton.Up] |= y < -Deadzone;
        _now[(int)PadButton.Down] |= y > Deadzone;
        _now[(int)PadButton.LeftTrigger] |= GetGamepadAxisMovement(p, GamepadAxis.LeftTrigger) > Deadzone;
        _now[(int)PadButton.RightTrigger] |= GetGamepadAxisMovement(p, GamepadAxis.RightTrigger) > Deadzone;
    }
}
