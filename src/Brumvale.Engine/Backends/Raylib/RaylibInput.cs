using System.Numerics;
using System.Text;
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;
using Raylib_cs;
using Camera2D = Brumvale.Engine.Rendering.Camera2D;
using static Raylib_cs.Raylib;

using Brumvale.Engine.Backends.Raylib.Native;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Reads the window's pointer, keyboard and gamepads into the frame's input: the left button (touch arrives as it),
/// its position through the letterbox to the canvas and through the camera to the world, keys, typed text
/// and the paste shortcuts. F11 and Alt+Enter belong to the window: they ask for fullscreen and reach nothing else.
/// A click too quick for the once-a-frame look at the button is found in the window system's own events.
/// </summary>
public sealed class RaylibInput : IDisposable
{
    private readonly int[] _queued = new int[RaylibKeys.Map.Length];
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
        ReadText(input);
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

    private static void ReadText(InputState input)
    {
        Span<char> chars = stackalloc char[2];
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (!Rune.IsValid(c))
            {
                continue;
            }

            var n = new Rune(c).EncodeToUtf16(chars);
            for (var i = 0; i < n; i++)
            {
                input.Type(chars[i]);
            }
        }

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
        // The window's queue keeps every press, also those released again before this frame looked (a quick
        // tap) and several of one key (quick repeats): polling key states alone would lose them.
        Array.Clear(_queued);
        _others.Update(input);
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            var named = false;
            for (var i = 0; i < RaylibKeys.Map.Length; i++)
            {
                if ((int)RaylibKeys.Map[i].Theirs == code)
                {
                    _queued[i]++;
                    named = true;
                }
            }

            if (!named)
            {
                _others.KeyPressed(input, code);
            }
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

            var presses = Math.Max(_queued[i], IsKeyPressed(theirs) ? 1 : 0);
            var pressed = presses > 0;
            if (RaylibKeys.Repeats(ours) && IsKeyPressedRepeat(theirs))
            {
                presses++;
            }

            if (presses > 0)
            {
                input.PressKey(ours, presses);
            }

            if (IsKeyReleased(theirs) || (pressed && !IsKeyDown(theirs)))
            {
                input.ReleaseKey(ours);
            }
        }
    }
}
