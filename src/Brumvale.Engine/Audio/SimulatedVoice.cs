using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Audio;

/// <summary>
/// A voice that makes no sound but keeps its place in the clip by the scene's game time, so a one-shot
/// ends when it would have ended and the game sees the same playing state as with a sound card.
/// </summary>
public sealed class SimulatedVoice : AudioVoice
{
    private readonly GameTime _clock;
    private readonly IVoiceJournal? _journal;
    private double _position;
    private double _settledAt;
    private bool _running;
    private bool _paused;

    internal SimulatedVoice(AudioLevels levels, AudioClip clip, bool loop, GameTime clock, IVoiceJournal? journal)
        : base(levels, clip, loop)
    {
        _clock = clock;
        _journal = journal;
    }

    /// <summary>Seconds into the clip.</summary>
    public double Position
    {
        get
        {
            Settle();
            return _position;
        }
    }

    /// <summary>The scene frame of the clock this voice keeps time by.</summary>
    public long Frame => _clock.FrameCount;

    private protected override bool IsSounding()
    {
        Settle();
        return _running;
    }

    private protected override void OnPlay()
    {
        _position = 0;
        _settledAt = _clock.Time;
        _running = true;
        _paused = false;
        _journal?.Record(AudioCall.Play, this);
    }

    private protected override void OnPause()
    {
        Settle();
        if (_running)
        {
            _running = false;
            _paused = true;
        }

        _journal?.Record(AudioCall.Pause, this);
    }

    private protected override void OnResume()
    {
        if (_paused)
        {
            _paused = false;
            _running = true;
            _settledAt = _clock.Time;
        }

        _journal?.Record(AudioCall.Resume, this);
    }

    private protected override void OnStop()
    {
        _running = false;
        _paused = false;
        _position = 0;
        _journal?.Record(AudioCall.Stop, this);
    }

    private protected override void OnVolume(float output)
    {
    }

    private protected override void OnPitch(float pitch) => Settle();

    private protected override void OnRelease() => _running = false;

    /// <summary>Moves the play head by the game time since it was last settled, at the current pitch.</summary>
    private void Settle()
    {
        if (!_running)
        {
            return;
        }

        var now = _clock.Time;
        _position += (now - _settledAt) * Pitch;
        _settledAt = now;
        var length = Clip.Duration;
        if (_position < length)
        {
            return;
        }

        if (Loop)
        {
            _position %= length;
        }
        else
        {
            _running = false;
            _position = 0;
        }
    }
}
