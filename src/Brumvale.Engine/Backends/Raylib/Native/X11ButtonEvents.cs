/*
 * Counts left-button presses by listening to the X server over a private second connection. Open
 * connects, checks for the input extension, subscribes to raw presses on the root window and
 * copies the pointer mapping; any failure it handles is reported through FallBacks and gives null.
 * TakePresses then drains the events queued on that connection and counts those whose physical
 * button maps to the left one. The instance owns the connection from construction until Dispose,
 * and TakePresses must not be called after that.
 */
using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// The X server's own record of the left button's presses, read over a connection of our own: the window's
/// once-a-frame poll of the button misses a press released before the next poll (a quick click, a touchpad
/// tap). Raw button events are the ones a second client may read beside the window's; they name the physical
/// button, so the pointer mapping turns them into the button the player means.
/// </summary>
internal sealed unsafe partial class X11ButtonEvents : IButtonPresses
{
    private const string X11 = SystemLibraries.X11;
    private const string Xi = SystemLibraries.XInput;
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    /// <summary>
    /// Xlib's event union is padded to 24 longs, which is 24 * 8 = 192 bytes on 64-bit Linux;
    /// XNextEvent writes a whole union, so a smaller buffer would be overrun.
    /// </summary>
    private const int EventSize = 192;
    private const string Shim = "X11 raw button events";
    private const string Instead = "quick clicks between two frames may be missed";

    private readonly nint _display;
    /// <summary>
    /// The server assigns this number to the extension at run time, so it is queried on opening and
    /// compared with each cookie's Extension.
    /// </summary>
    private readonly int _opcode;
    private readonly byte[] _mapping;

    private X11ButtonEvents(nint display, int opcode, byte[] mapping)
    {
        _display = display;
        _opcode = opcode;
        _mapping = mapping;
    }

    /// <summary>A reader on the X server the window is on, or null off X or without its input extension.</summary>
    public static X11ButtonEvents? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            // Zero is a null name, which makes Xlib read DISPLAY itself. Imports bind on their
            // first call, so a missing library or function surfaces inside this try.
            return OpenOn(XOpenDisplay(0));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            FallBacks.Tell(Shim, ex.Message, Instead);
            return null;
        }
    }

    /// <summary>Presses of the left button since the last call, anywhere on the server.</summary>
    public int TakePresses()
    {
        var presses = 0;
        var ev = stackalloc byte[EventSize];
        var cookie = (Cookie*)ev;
        // XNextEvent blocks on an empty queue, so XPending is asked before each read.
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, ev);
            // The order matters: only a generic event of this extension has data to fetch, and
            // when XGetEventData returns 0 nothing was allocated, so skipping the free is right.
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0)
            {
                continue;
            }

            var raw = (RawEvent*)cookie->Data;
            if (cookie->EvType == RawButtonPress && Logical(raw->Detail) == LeftButton)
            {
                presses++;
            }

            // Data points into memory released here, so raw must not be read past this call.
            XFreeEventData(_display, cookie);
        }

        return presses;
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    private static X11ButtonEvents? OpenOn(nint display)
    {
        if (display == 0)
        {
            FallBacks.Tell(Shim, "a second connection to the X server was refused", Instead);
            return null;
        }

        int opcode, firstEvent, firstError, major = 2, minor = 2;
        if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0
            || XIQueryVersion(display, &major, &minor) != 0)
        {
            _ = XCloseDisplay(display);
            FallBacks.Tell(Shim, "the X server has no input extension 2.2", Instead);
            return null;
        }

        // Bit 15 is the raw press; releases are the window's business.
        var bits = stackalloc byte[4];
        bits[0] = 0;
        // Event 15 lives in byte 15 / 8 = 1 at bit 15 - 8 = 7, so this byte becomes 128.
        bits[1] = 1 << (RawButtonPress - 8);
        bits[2] = 0;
        bits[3] = 0;
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        // Raw events are delivered only to root windows, hence the root rather than the game's
        // window.
        _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        _ = XFlush(display);
        var mapping = new byte[32];
        fixed (byte* map = mapping)
        {
            var count = XGetPointerMapping(display, map, mapping.Length);
            // The call returns the server's button count, which can exceed the buffer: 10 buttons
            // leave 10 entries, 40 leave 32.
            Array.Resize(ref mapping, Math.Clamp(count, 0, mapping.Length));
        }

        return new X11ButtonEvents(display, opcode, mapping);
    }

    /// <summary>
    /// X numbers buttons from 1. With a mapping of 3, 2, 1, physical button 3 reads index 2 and
    /// gives 1, the left button; a button outside the mapping stands for itself.
    /// </summary>
    private int Logical(int physical) => physical >= 1 && physical <= _mapping.Length ? _mapping[physical - 1] : physical;

    /// <summary>
    /// Laid over the event buffer, so field order and widths must match Xlib's generic event
    /// cookie; nuint stands for C's unsigned long.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint CookieId;
        public void* Data;
    }

    /// <summary>
    /// Matches the leading fields of XInput2's raw event, and is only read through a pointer, so
    /// nothing after Detail needs declaring.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        /// <summary>
        /// Counted in bytes of Bits, not in bits.
        /// </summary>
        public int Length;
        public byte* Bits;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* ev);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, Cookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, Cookie* cookie);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(nint display, byte* map, int count);

    /// <summary>
    /// Major and minor carry the version the client asks for in and the server's version out; 0
    /// means success.
    /// </summary>
    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
