namespace Brumvale.Engine.Rendering;

/// <summary>A named run of frames shown at a fixed rate, looping or holding its last frame.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, Sprite[] frames, float framesPerSecond, bool loop = true)
    {
        ArgumentOutOfRangeException.ThrowIfZero(frames.Length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    public string Name { get; }

    public Sprite[] Frames { get; }

    public float FramesPerSecond { get; }

    public bool Loop { get; }

    /// <summary>Seconds for one pass through the frames.</summary>
    public float Duration => Frames.Length / FramesPerSecond;

    /// <summary>The frame shown this many seconds into the clip.</summary>
    public int FrameAt(float seconds)
    {
        var n = Frames.Length;
        var i = (int)MathF.Floor(seconds * FramesPerSecond);
        if (Loop)
        {
            return ((i % n) + n) % n;
        }

        return Math.Clamp(i, 0, n - 1);
    }

    public override string ToString() => Name;
}
