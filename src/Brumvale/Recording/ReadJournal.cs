namespace Brumvale.Recording;

/// <summary>
/// What a launch read from the machine, in order (the network's state, today's date): written down while
/// it plays, handed back in the same order when it is replayed. Reads are rare, never per frame.
/// </summary>
public sealed class ReadJournal
{
    private readonly List<int> _values;
    private readonly bool _replaying;
    private int _next;

    private ReadJournal(List<int> values, bool replaying)
    {
        _values = values;
        _replaying = replaying;
    }

    public static ReadJournal Recording() => new([], replaying: false);

    public static ReadJournal Replaying(int[] values) => new([.. values], replaying: true);

    /// <summary>Passes a fresh reading through (written down), or, replaying, gives back the recorded one.</summary>
    public int Read(Func<int> fresh)
    {
        if (!_replaying)
        {
            var value = fresh();
            _values.Add(value);
            return value;
        }

        if (_next < _values.Count)
        {
            return _values[_next++];
        }

        // Past what was recorded the replay has left the launch's path anyway: the last reading stands.
        return _values.Count > 0 ? _values[^1] : 0;
    }

    public int[] ToArray() => [.. _values];
}
