using System.Numerics;

namespace Brumvale.Engine.Tweens;

/// <summary>
/// Drives a relative tween as an offset added to wherever the target is, so two relative moves (or a move and a
/// shake) on one transform add up, and code that sets the position meanwhile keeps its change. While nothing
/// else moves the target the result is its start plus the offset exactly, so a finished shake lands on its origin.
/// </summary>
internal struct AdditiveOffset
{
    private Vector3 _base;
    private Vector3 _offset;
    private Vector3 _written;

    public void Begin(Vector3 current)
    {
        _base = current;
        _offset = Vector3.Zero;
        _written = current;
    }

    /// <summary>The position that carries the new offset, given where the target is now.</summary>
    public Vector3 Apply(Vector3 current, Vector3 offset)
    {
        if (current != _written)
        {
            // Something else moved the target since our last write: keep its change and add ours on top.
            _base = current - _offset;
        }

        _offset = offset;
        _written = _base + offset;
        return _written;
    }
}
