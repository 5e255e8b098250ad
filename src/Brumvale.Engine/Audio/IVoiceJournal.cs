namespace Brumvale.Engine.Audio;

/// <summary>Hears every call that reaches a simulated voice; the recording device is one.</summary>
internal interface IVoiceJournal
{
    void Record(AudioCall call, SimulatedVoice voice);
}
