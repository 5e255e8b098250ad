using Brumvale.Engine.Audio;
using Brumvale.Engine.Backends.Raylib.Native;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Timing;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Sound through Raylib. Without a sound device it says so in one line and runs silent: its voices then
/// keep time like the silent device's. Everything happens on the game's thread; Raylib's mixer never calls us.
/// </summary>
public sealed class RaylibAudioDevice : AudioDeviceBase
{
    public const string NoDeviceMessage = "No sound device: running silent";

    private readonly Log _log;
    private readonly Dictionary<AudioClip, RaylibAudioClip> _clips = [];
    private readonly List<AudioVoice> _voices = [];
    private readonly List<RaylibAudioLoopVoice> _loops = [];
    private bool _tried;
    private bool _open;

    public RaylibAudioDevice(Log log) => _log = log;

    /// <summary>Silent until <see cref="Open"/> found a device, and again after <see cref="Close"/>.</summary>
    public override bool IsSilent => !_open;

    public override void Open()
    {
        if (_tried)
        {
            return;
        }

        _tried = true;
        AlsaQuiet.Apply();

        // Raylib's own lines about the device go to the log file; the terminal gets our one line.
        RaylibLogBridge.Hold(null);
        InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            _open = true;
            RaylibLogBridge.Release();
        }
        else
        {
            var why = RaylibLogBridge.DiscardHeld();
            _log.Warning(why is null ? NoDeviceMessage : NoDeviceMessage + " (" + why + ")");
        }
    }

    public override AudioVoice CreateVoice(AudioClip clip, bool loop, GameTime clock)
    {
        if (!_open)
        {
            return new SimulatedVoice(Levels, clip, loop, clock, null);
        }

        if (!_clips.TryGetValue(clip, out var uploaded))
        {
            uploaded = new RaylibAudioClip(clip);
            _clips.Add(clip, uploaded);
        }

        if (loop)
        {
            var voice = new RaylibAudioLoopVoice(this, Levels, clip, uploaded);
            _loops.Add(voice);
            _voices.Add(voice);
            return voice;
        }

        var shot = new RaylibAudioSoundVoice(this, Levels, clip, uploaded);
        _voices.Add(shot);
        return shot;
    }

    /// <summary>Keeps the music streams fed; one-shots need nothing, the mixer ends them.</summary>
    public override void Update()
    {
        for (var i = 0; i < _loops.Count; i++)
        {
            _loops[i].Pump();
        }
    }

    public override void Close()
    {
        if (!_open)
        {
            return;
        }

        // Aliases and streams go before the sounds and samples they read from.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            _voices[i].Release();
        }

        foreach (var uploaded in _clips.Values)
        {
            uploaded.Unload();
        }

        _clips.Clear();
        CloseAudioDevice();
        _open = false;
    }

    internal void Forget(AudioVoice voice)
    {
        _voices.Remove(voice);
        if (voice is RaylibAudioLoopVoice loop)
        {
            _loops.Remove(loop);
        }
    }
}
