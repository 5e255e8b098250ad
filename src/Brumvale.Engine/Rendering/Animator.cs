using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Rendering;

/// <summary>
/// Plays clips on the sprite renderer of its own object. Its states are its clips, by name; the first
/// clip added is the state it starts in. It advances by game time × <see cref="Speed"/> in its frame tick,
/// so a disabled animator holds its frame.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimationClip> _clips = [];
    private SpriteRenderer? _renderer;

    /// <summary>Playback speed: 1 is the clips' own rate, 0 holds the frame.</summary>
    public float Speed { get; set; } = 1f;

    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>The name of the state playing, or null before any.</summary>
    public string? CurrentState => CurrentClip?.Name;

    /// <summary>Seconds into the current clip (at the clip's own rate).</summary>
    public float StateTime { get; private set; }

    public int FrameIndex => CurrentClip?.FrameAt(StateTime) ?? 0;

    /// <summary>A clip that does not loop has shown its last frame for its full time.</summary>
    public bool IsFinished => CurrentClip is { Loop: false } clip && StateTime >= clip.Duration;

    public void AddClip(AnimationClip clip)
    {
        if (FindClip(clip.Name) is not null)
        {
            throw new ArgumentException($"The animator already has a state \"{clip.Name}\".", nameof(clip));
        }

        _clips.Add(clip);
    }

    public bool HasState(string state) => FindClip(state) is not null;

    /// <summary>Plays the state from its first frame, even when it is the one playing.</summary>
    public void Play(string state)
    {
        var clip = FindClip(state);
        if (clip is null)
        {
            Scene.Log.Warning($"Animator on {SceneObject.Name} has no state \"{state}\".");
            return;
        }

        CurrentClip = clip;
        StateTime = 0;
        Show();
    }

    protected internal override void OnStart()
    {
        if (CurrentClip is null && _clips.Count > 0)
        {
            CurrentClip = _clips[0];
        }

        Show();
    }

    protected internal override void OnFrame()
    {
        var clip = CurrentClip;
        if (clip is null)
        {
            return;
        }

        var t = StateTime + Scene.Time.FrameDelta * Speed;
        if (clip.Loop)
        {
            // Kept within one pass, so a long-running loop does not lose float precision.
            t %= clip.Duration;
            if (t < 0)
            {
                t += clip.Duration;
            }
        }
        else
        {
            t = Math.Clamp(t, 0f, clip.Duration);
        }

        StateTime = t;
        Show();
    }

    private void Show()
    {
        if (CurrentClip is not { } clip)
        {
            return;
        }

        _renderer ??= SceneObject.GetComponent<SpriteRenderer>();
        if (_renderer is not null)
        {
            _renderer.Sprite = clip.Frames[clip.FrameAt(StateTime)];
        }
    }

    private AnimationClip? FindClip(string name)
    {
        for (var i = 0; i < _clips.Count; i++)
        {
            if (string.Equals(_clips[i].Name, name, StringComparison.Ordinal))
            {
                return _clips[i];
            }
        }

        return null;
    }
}
