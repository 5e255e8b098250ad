namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Finds the clicks the window's once-a-frame look at the button missed: a press and its release both between
/// two looks leave the button's state as it was. The window system's own button events see every press; a
/// press they saw that the look has not matched by the next frame was such a click. The two may see one press
/// a frame apart either way, so each press is matched once, whichever saw it first.
/// </summary>
internal sealed class MissedClicks
{
    private int _eventsWaiting;
    private bool _lookWaiting;

    /// <summary>
    /// Takes one frame: the presses the events saw over the window, whether the look saw a press (the button is
    /// then down), and whether the button is down now. True when a whole click went by unseen by the look: the
    /// frame should get a press and its release.
    /// </summary>
    public bool Frame(int eventPresses, bool lookPressed, bool lookDown)
    {
        var lookUnmatched = lookPressed;
        if (lookUnmatched && _eventsWaiting > 0)
        {
            _eventsWaiting--;
            lookUnmatched = false;
        }
        else if (lookUnmatched && eventPresses > 0)
        {
            eventPresses--;
            lookUnmatched = false;
        }

        if (_lookWaiting && eventPresses > 0)
        {
            eventPresses--;
        }

        // What the events saw last frame and the look has still not matched went by between two looks.
        var missed = _eventsWaiting > 0 && !lookDown;
        if (missed)
        {
            _eventsWaiting--;
        }

        // One missed click a frame, more wait for the next ones; a held button drops what waits.
        _eventsWaiting = lookDown ? 0 : _eventsWaiting + eventPresses;
        _lookWaiting = lookUnmatched;
        return missed;
    }
}
