namespace Brumvale.Recording;

/// <summary>
/// A run's path for its ghost: the craft's height and the score every tenth of a second of flying time
/// (time the craft is alive and the game not paused), kept in buffers made once.
/// </summary>
public sealed class GhostTrack
{
    public const float SampleSeconds = 0.1f;

    private float[] _heights;
    private float[] _scores;

    public GhostTrack(int capacity = 36_000)
    {
        _heights = new float[capacity];
        _scores = new float[capacity];
    }

    public int Count { get; private set; }

    /// <summary>Flying seconds the track covers.</summary>
    public float Duration => Count * SampleSeconds;

    public float HeightAt(int index) => _heights[index];

    public float ScoreAt(int index) => _scores[index];

    public void Clear() => Count = 0;

    public void Add(float height, float score)
    {
        if (Count == _heights.Length)
        {
            Array.Resize(ref _heights, Count * 2);
            Array.Resize(ref _scores, Count * 2);
        }

        _heights[Count] = height;
        _scores[Count] = score;
        Count++;
    }

    public void CopyFrom(GhostTrack other)
    {
        Clear();
        for (var i = 0; i < other.Count; i++)
        {
            Add(other._heights[i], other._scores[i]);
        }
    }

    /// <summary>The height at a flying time, between the two nearest samples; past the end, the last one.</summary>
    public float HeightAtTime(float seconds)
    {
        if (Count == 0)
        {
            return 0;
        }

        var at = Math.Max(0, seconds / SampleSeconds);
        var i = (int)at;
        if (i >= Count - 1)
        {
            return _heights[Count - 1];
        }

        var t = at - i;
        return _heights[i] + ((_heights[i + 1] - _heights[i]) * t);
    }

    /// <summary>The score shown at a flying time: the last sample taken by then.</summary>
    public float ScoreAtTime(float seconds)
        => Count == 0 ? 0 : _scores[Math.Clamp((int)(seconds / SampleSeconds), 0, Count - 1)];
}
