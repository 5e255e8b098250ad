namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Finds the clicks that polling the button once a frame missed: a press and its release both between two polls
/// leave the button's state as it was. The window system's own button events see every press; a press they saw
/// that the poll has not matched by the next frame was such a click. The two may see one press a frame apart
/// either way, so each press is matched once, whichever saw it first.
/// </summary>
internal sealed class MissedClicks
{
    private int _eventsWaiting;
    private bool _pollWaiting;

    /// <summary>
    /// Takes one frame: the presses the events saw over the window, whether the poll saw a press (the button is
    /// then down), and whether the button is down now. True when a whole click went by unseen by the poll: the
    /// frame should get a press and its release.
    /// </summary>
    public bool Frame(int eventPresses, bool polledPressed, bool polledDown)
    {
        var pollUnmatched = polledPressed;
        if (pollUnmatched && _eventsWaiting > 0)
        {
            _eventsWaiting--;
            pollUnmatched = false;
        }
        else if (pollUnmatched && eventPresses > 0)
        {
            eventPresses--;
            pollUnmatched = false;
        }

        if (_pollWaiting && eventPresses > 0)
        {
            eventPresses--;
        }

        // What the events saw last frame and the poll has still not matched went by between two polls.
        var missed = _eventsWaiting > 0 && !polledDown;
        if (missed)
        {
            _eventsWaiting--;
        }

        // One missed click a frame, more wait for the next ones; a held button drops what waits.
        _eventsWaiting = polledDown ? 0 : _eventsWaiting + eventPresses;
        _pollWaiting = pollUnmatched;
        return missed;
    }
}
