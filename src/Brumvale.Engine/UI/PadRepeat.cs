using Brumvale.Engine.Input;

namespace Brumvale.Engine.UI;

/// <summary>
/// The pad's directions as focus steps: one step at the press, then, while the direction is held, another
/// after a short wait and then at a steady pace, as a held arrow key repeats.
/// </summary>
internal sealed class PadRepeat
{
    public const double FirstWait = 0.4;
    public const double Pace = 0.12;

    private PadButton _held = PadButton.Count;
    private double _next;

    /// <summary>-1 for up or left, 1 for down or right, 0 for no step this frame.</summary>
    public int Step(PadState pad, double now)
    {
        foreach (var direction in (ReadOnlySpan<PadButton>)[PadButton.Up, PadButton.Left, PadButton.Down, PadButton.Right])
        {
            if (pad.Take(direction))
            {
                _held = direction;
                _next = now + FirstWait;
                return Sign(direction);
            }
        }

        if (_held == PadButton.Count)
        {
            return 0;
        }

        if (!pad.IsHeld(_held))
        {
            _held = PadButton.Count;
            return 0;
        }

        if (now < _next)
        {
            return 0;
        }

        _next = Math.Max(_next + Pace, now);
        return Sign(_held);
    }

    private static int Sign(PadButton direction) => direction is PadButton.Up or PadButton.Left ? -1 : 1;
}
