using System.Numerics;

namespace Brumvale.Engine.Input;

/// <summary>
/// The pointer, keyboard and gamepads as seen in this frame. A backend (a window, or the headless host's script)
/// feeds it at the start of each frame; everything above reads it. Every press counts: several of one key
/// inside one frame (quick repeats), and a press with its release inside one frame (a quick click or tap).
/// </summary>
public sealed class InputState
{
    private const int MaxTyped = 32;
    private const int MaxStrokes = 64;

    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly int[] _presses = new int[(int)Key.Count];
    private readonly bool[] _released = new bool[(int)Key.Count];
    private readonly char[] _typed = new char[MaxTyped];
    private readonly bool[] _consumed = new bool[(int)Key.Count];
    private readonly bool[] _setAside = new bool[(int)Key.Count];
    private readonly Keystroke[] _strokes = new Keystroke[MaxStrokes];
    private int _typedCount;
    private int _strokeCount;

    /// <summary>The pointer went down this frame (it may have come up again in the same frame: see <see cref="PointerReleased"/>).</summary>
    public bool PointerPressed { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>Pointer position on the interface canvas (logical units, y down).</summary>
    public Vector2 PointerCanvas { get; private set; }

    /// <summary>Pointer position in world units (y up), through the camera.</summary>
    public Vector2 PointerWorld { get; set; }

    /// <summary>Whether the pointer is inside the game's view (not on a letterbox bar or outside the window).</summary>
    public bool PointerInView { get; private set; } = true;

    /// <summary>Whether the game's window has the keyboard focus (always true without a window).</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>The gamepads, seen as one.</summary>
    public PadState Pad { get; } = new();

    /// <summary>The player's last press came from a gamepad, so the screens name its buttons; a key or a click ends it.</summary>
    public bool PadInUse { get; private set; }

    /// <summary>Text pasted this frame (from the clipboard shortcut), or null.</summary>
    public string? Pasted { get; private set; }

    public ReadOnlySpan<char> Typed => _typed.AsSpan(0, _typedCount);

    /// <summary>This frame's key presses and typed characters in the order they came (whether taken or not).</summary>
    public ReadOnlySpan<Keystroke> Strokes => _strokes.AsSpan(0, _strokeCount);

    /// <summary>A button without a name of its own (a key the game does not listen to, a mouse button but the left) went down this frame.</summary>
    public bool OtherButtonPressed { get; private set; }

    public bool OtherButtonReleased { get; private set; }

    /// <summary>How many of those buttons are down now.</summary>
    public int OtherButtonsHeld { get; private set; }

    public bool IsHeld(Key key) => _held[(int)key];

    public bool WasPressed(Key key) => PressCount(key) > 0;

    /// <summary>How often the key went down this frame (a quick repeat counts each time), unless taken or set aside.</summary>
    public int PressCount(Key key) => _consumed[(int)key] || _setAside[(int)key] ? 0 : _presses[(int)key];

    public bool WasReleased(Key key) => _released[(int)key];

    /// <summary>A widget that acted on a key press takes it, so nothing else acts on it this frame.</summary>
    public void Consume(Key key) => _consumed[(int)key] = true;

    /// <summary>
    /// The keys and pad buttons held now press nothing until they are let go: those of a run still held when the
    /// screens take over must not work the screen that appears.
    /// </summary>
    public void SetAsideHeld()
    {
        Array.Copy(_held, _setAside, _held.Length);
        Pad.SetAsideHeld();
    }

    /// <summary>Called once the frame's input is all in: notes whether the pad or the keys and pointer were used last.</summary>
    public void NoteLastControl()
    {
        if (Pad.AnyPressed)
        {
            PadInUse = true;
        }
        else if (PointerPressed || _typedCount > 0 || AnyKeyPressed() || !Pad.Connected)
        {
            PadInUse = false;
        }
    }

    /// <summary>Clears what happened last frame; held states carry over.</summary>
    public void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Array.Clear(_presses);
        Array.Clear(_released);
        Array.Clear(_consumed);
        OtherButtonPressed = false;
        OtherButtonReleased = false;
        _typedCount = 0;
        _strokeCount = 0;
        Pasted = null;
        Pad.BeginFrame();
    }

    public void SetPointer(Vector2 canvasPosition, bool inView)
    {
        PointerCanvas = canvasPosition;
        PointerInView = inView;
    }

    public void PressPointer()
    {
        PointerPressed = true;
        PointerHeld = true;
    }

    public void ReleasePointer()
    {
        PointerReleased = true;
        PointerHeld = false;
    }

    public void PressKey(Key key) => PressKey(key, 1);

    /// <summary>The key went down this many times this frame (a repeat while held counts as a press).</summary>
    public void PressKey(Key key, int times)
    {
        _presses[(int)key] += times;
        _held[(int)key] = true;
        for (var i = 0; i < times; i++)
        {
            AddStroke(new Keystroke(key, '\0'));
        }
    }

    public void ReleaseKey(Key key)
    {
        _released[(int)key] = true;
        _held[(int)key] = false;
        _setAside[(int)key] = false;
    }

    public void PressOtherButton()
    {
        OtherButtonPressed = true;
        OtherButtonsHeld++;
    }

    public void ReleaseOtherButton()
    {
        OtherButtonReleased = true;
        OtherButtonsHeld = Math.Max(0, OtherButtonsHeld - 1);
    }

    public void Type(char c)
    {
        if (_typedCount < MaxTyped)
        {
            _typed[_typedCount++] = c;
            AddStroke(new Keystroke(Key.None, c));
        }
    }

    public void Paste(string text) => Pasted = text;

    /// <summary>This frame's input as one value (typed text and a paste are read beside it).</summary>
    public InputFrame Capture()
    {
        var pointer = InputFrame.PointerBits.None;
        pointer |= PointerPressed ? InputFrame.PointerBits.Pressed : 0;
        pointer |= PointerHeld ? InputFrame.PointerBits.Held : 0;
        pointer |= PointerReleased ? InputFrame.PointerBits.Released : 0;
        pointer |= PointerInView ? InputFrame.PointerBits.InView : 0;
        pointer |= WindowFocused ? InputFrame.PointerBits.Focused : 0;
        pointer |= OtherButtonPressed ? InputFrame.PointerBits.OtherPressed : 0;
        pointer |= OtherButtonReleased ? InputFrame.PointerBits.OtherReleased : 0;
        return new InputFrame(pointer, PointerCanvas, Mask(_presses), Mask(_held), Mask(_released), OtherButtonsHeld, Pad.Capture());
    }

    /// <summary>Puts a captured frame back in place of whatever was read this frame.</summary>
    public void Restore(in InputFrame frame, ReadOnlySpan<char> typed, string? pasted)
    {
        PointerPressed = frame.Has(InputFrame.PointerBits.Pressed);
        PointerHeld = frame.Has(InputFrame.PointerBits.Held);
        PointerReleased = frame.Has(InputFrame.PointerBits.Released);
        PointerInView = frame.Has(InputFrame.PointerBits.InView);
        WindowFocused = frame.Has(InputFrame.PointerBits.Focused);
        OtherButtonPressed = frame.Has(InputFrame.PointerBits.OtherPressed);
        OtherButtonReleased = frame.Has(InputFrame.PointerBits.OtherReleased);
        OtherButtonsHeld = frame.OtherHeld;
        PointerCanvas = frame.Canvas;
        Unmask(frame.KeysPressed, _presses);
        Unmask(frame.KeysHeld, _held);
        Unmask(frame.KeysReleased, _released);
        Pad.Restore(frame.Pad);
        Array.Clear(_consumed);
        _typedCount = Math.Min(typed.Length, MaxTyped);
        typed[.._typedCount].CopyTo(_typed);
        Pasted = pasted;

        // A captured frame keeps no order between keys and text: the text comes first, as it always did.
        _strokeCount = 0;
        for (var i = 0; i < _typedCount; i++)
        {
            AddStroke(new Keystroke(Key.None, _typed[i]));
        }

        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            if (_presses[(int)key] > 0)
            {
                AddStroke(new Keystroke(key, '\0'));
            }
        }
    }

    private void AddStroke(Keystroke stroke)
    {
        if (_strokeCount < MaxStrokes)
        {
            _strokes[_strokeCount++] = stroke;
        }
    }

    private static ulong Mask(bool[] keys)
    {
        var mask = 0UL;
        for (var i = 0; i < keys.Length; i++)
        {
            mask |= keys[i] ? 1UL << i : 0;
        }

        return mask;
    }

    private bool AnyKeyPressed()
    {
        for (var i = 1; i < _presses.Length; i++)
        {
            if (_presses[i] > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A captured frame keeps whether a key went down, not how often (a run's keys do not repeat).</summary>
    private static ulong Mask(int[] presses)
    {
        var mask = 0UL;
        for (var i = 0; i < presses.Length; i++)
        {
            mask |= presses[i] > 0 ? 1UL << i : 0;
        }

        return mask;
    }

    private static void Unmask(ulong mask, int[] presses)
    {
        for (var i = 0; i < presses.Length; i++)
        {
            presses[i] = (mask & (1UL << i)) != 0 ? 1 : 0;
        }
    }

    private static void Unmask(ulong mask, bool[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = (mask & (1UL << i)) != 0;
        }
    }
}
