using System.Numerics;
using System.Text;
using Brumvale.Engine.Backends.Raylib.Native;
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera2D = Brumvale.Engine.Rendering.Camera2D;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Reads the window's pointer, keyboard and gamepads into the frame's input: the left button (touch arrives as it),
/// its position through the letterbox to the canvas and through the camera to the world, keys, typed text
/// and the paste shortcuts. F11 and Alt+Enter belong to the window: they ask for fullscreen and reach nothing else.
/// A click too quick for polling the button once a frame is found in the window system's own events.
/// </summary>
public sealed class RaylibInput : IDisposable
{
    private const int MaxQueued = 16;
    private const int MaxChars = 64;

    private readonly int[] _queued = new int[RaylibKeys.Map.Length];
    private readonly int[] _codes = new int[MaxQueued];
    private readonly int[] _charsAfter = new int[MaxQueued];
    private readonly char[] _chars = new char[MaxChars];
    private readonly MissedClicks _missed = new();
    private readonly RaylibOtherButtons _others = new();
    private readonly RaylibPad _pad = new();
    private IButtonPresses? _buttonEvents;
    private bool _eventsOpened;
    private bool _enterTaken;

    /// <summary>Set when this frame's keys asked to switch between fullscreen and a window.</summary>
    public bool FullscreenRequested { get; private set; }

    public void Read(InputState input, in Letterbox view, Camera2D? camera)
    {
        FullscreenRequested = false;
        input.WindowFocused = IsWindowFocused() && !IsWindowMinimized();
        ReadPointer(input, view, camera);
        ReadWindowKeys();
        ReadKeys(input);
        ReadPaste(input);
        _pad.Read(input.Pad);
    }

    public void Dispose()
    {
        _buttonEvents?.Dispose();
        _buttonEvents = null;
    }

    private void ReadPointer(InputState input, in Letterbox view, Camera2D? camera)
    {
        var window = GetMousePosition();
        var canvas = view.WindowToCanvas(window);
        input.SetPointer(canvas, view.Contains(window));
        if (camera is not null)
        {
            input.PointerWorld = camera.CanvasToWorld(canvas);
        }

        var pressed = IsMouseButtonPressed(MouseButton.Left);
        if (pressed)
        {
            input.PressPointer();
        }

        if (IsMouseButtonReleased(MouseButton.Left))
        {
            input.ReleasePointer();
        }

        if (_missed.Frame(EventPresses(), pressed, IsMouseButtonDown(MouseButton.Left)))
        {
            input.PressPointer();
            input.ReleasePointer();
        }
    }

    /// <summary>Presses the window system saw on the window since the last frame.</summary>
    private int EventPresses()
    {
        if (!_eventsOpened)
        {
            _eventsOpened = true;
            _buttonEvents = ButtonPresses.Open();
        }

        var presses = _buttonEvents?.TakePresses() ?? 0;
        // The count is the whole system's: only presses on this window, while it has the focus, are ours.
        return IsCursorOnScreen() && IsWindowFocused() ? presses : 0;
    }

    private static bool AltHeld => IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);

    private static bool ControlHeld => IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);

    private static bool ShiftHeld => IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);

    /// <summary>The characters typed since the last frame, in order, as UTF-16.</summary>
    private int ReadChars()
    {
        var count = 0;
        Span<char> pair = stackalloc char[2];
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (!Rune.IsValid(c))
            {
                continue;
            }

            var n = new Rune(c).EncodeToUtf16(pair);
            if (count + n <= _chars.Length)
            {
                pair[..n].CopyTo(_chars.AsSpan(count));
                count += n;
            }
        }

        return count;
    }

    private static void ReadPaste(InputState input)
    {
        if ((ControlHeld && IsKeyPressed(KeyboardKey.V)) || (ShiftHeld && IsKeyPressed(KeyboardKey.Insert)))
        {
            // An empty clipboard is not a fault: the window system's complaint about it stays out of the terminal.
            RaylibLogBridge.Hold(null);
            var text = GetClipboardText_();
            RaylibLogBridge.DiscardHeld();
            if (!string.IsNullOrEmpty(text))
            {
                input.Paste(text);
            }
        }
    }

    private void ReadWindowKeys()
    {
        if (IsKeyPressed(KeyboardKey.F11))
        {
            FullscreenRequested = true;
        }

        if (IsKeyPressed(KeyboardKey.Enter) && AltHeld)
        {
            FullscreenRequested = true;
            _enterTaken = true;
        }
    }

    private void ReadKeys(InputState input)
    {
        // The window's queue keeps every press, also those released again before this frame polled (a quick
        // tap) and several of one key (quick repeats): polling key states alone would lose them. Its presses and
        // the typed characters are handed on in the order they came.
        var charCount = ReadChars();
        var codeCount = 0;
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            if (codeCount < _codes.Length)
            {
                _codes[codeCount++] = code;
            }
        }

        TypedOrder.Interleave(_codes.AsSpan(0, codeCount), charCount, !ControlHeld && !AltHeld, _charsAfter);
        Array.Clear(_queued);
        _others.Update(input);
        var typed = 0;
        for (var k = 0; k < codeCount; k++)
        {
            PressQueued(input, _codes[k]);
            for (; typed < _charsAfter[k]; typed++)
            {
                input.Type(_chars[typed]);
            }
        }

        for (; typed < charCount; typed++)
        {
            input.Type(_chars[typed]);
        }

        for (var i = 0; i < RaylibKeys.Map.Length; i++)
        {
            var (ours, theirs) = RaylibKeys.Map[i];
            if (theirs == KeyboardKey.Enter && _enterTaken)
            {
                // The Enter of Alt+Enter, pressed to its release, is the window's.
                if (IsKeyReleased(theirs) || !IsKeyDown(theirs))
                {
                    _enterTaken = false;
                }

                continue;
            }

            var polled = IsKeyPressed(theirs);
            var pressed = _queued[i] > 0 || polled;
            var more = (_queued[i] == 0 && polled ? 1 : 0) + (RaylibKeys.Repeats(ours) && IsKeyPressedRepeat(theirs) ? 1 : 0);
            if (more > 0)
            {
                input.PressKey(ours, more);
            }

            if (IsKeyReleased(theirs) || (pressed && !IsKeyDown(theirs)))
            {
                input.ReleaseKey(ours);
            }
        }
    }

    /// <summary>One press from the window's queue: our key (or keys) for it, or a button without a name.</summary>
    private void PressQueued(InputState input, int code)
    {
        var named = false;
        for (var i = 0; i < RaylibKeys.Map.Length; i++)
        {
            var (ours, theirs) = RaylibKeys.Map[i];
            if ((int)theirs != code)
            {
                continue;
            }

            named = true;
            if (theirs == KeyboardKey.Enter && _enterTaken)
            {
                continue;
            }

            _queued[i]++;
            input.PressKey(ours);
        }

        if (!named)
        {
            _others.KeyPressed(input, code);
        }
    }
}
