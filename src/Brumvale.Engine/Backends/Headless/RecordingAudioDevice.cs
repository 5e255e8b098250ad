using Brumvale.Engine.Audio;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Backends.Headless;

/// <summary>One call that reached a voice: the clip, the scene frame, and the volumes and pitch at that moment.</summary>
public readonly record struct RecordedAudioCall(AudioCall Call, string Clip, long Frame, float Volume, float OutputVolume, float Pitch);

/// <summary>
/// A silent device for tests: its voices keep time by the scene's game time (so one-shots end on their own)
/// and every play, pause, resume and stop is written down.
/// </summary>
public sealed class RecordingAudioDevice : AudioDeviceBase, IVoiceJournal
{
    private readonly List<RecordedAudioCall> _calls = [];

    public override bool IsSilent => true;

    public IReadOnlyList<RecordedAudioCall> Calls => _calls;

    public override AudioVoice CreateVoice(AudioClip clip, bool loop, GameTime clock) => new SimulatedVoice(Levels, clip, loop, clock, this);

    public int Count(AudioCall call, string clip)
    {
        var n = 0;
        foreach (var recorded in _calls)
        {
            if (recorded.Call == call && string.Equals(recorded.Clip, clip, StringComparison.Ordinal))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The latest call for this clip, or null when it was never touched.</summary>
    public RecordedAudioCall? Last(string clip)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            if (string.Equals(_calls[i].Clip, clip, StringComparison.Ordinal))
            {
                return _calls[i];
            }
        }

        return null;
    }

    public void Clear() => _calls.Clear();

    void IVoiceJournal.Record(AudioCall call, SimulatedVoice voice)
        => _calls.Add(new RecordedAudioCall(call, voice.Clip.Name, voice.Frame, voice.Volume, voice.OutputVolume, voice.Pitch));
}
