using Brumvale.Engine.Hosting;
using Brumvale.Engine.Input;
using Brumvale.Engine.Tapes;

namespace Brumvale.Recording;

/// <summary>
/// Plays a recording's frames into the loop: each frame gets the recorded times and, in place of whatever
/// was really pressed, the recorded input. The launch before the run is hurried through; Esc, really
/// pressed, ends it.
/// </summary>
public sealed class ReplaySession(RunRecording recording) : IFramePacer, IInputDriver
{
    private readonly FrameTapeReader _tape = new(recording.Tape, recording.Frames);
    private bool _stopped;

    /// <summary>Every recorded frame has been played.</summary>
    public bool Finished => _tape.Played == _tape.Frames;

    public bool IsLast => Finished;

    /// <summary>Before the recorded run began (the menus of the launch): nothing to watch yet.</summary>
    public bool CatchingUp => _tape.Played < recording.RunStartFrame;

    public bool Next(long wallTicks, out long realTicks, out float gameDelta)
    {
        if (_stopped || !_tape.MoveNext())
        {
            realTicks = 0;
            gameDelta = 0;
            return false;
        }

        realTicks = _tape.RealTicks;
        gameDelta = _tape.GameDelta;
        return true;
    }

    public void Drive(InputState input)
    {
        _stopped |= input.WasPressed(Key.Escape);
        input.Restore(_tape.Input, _tape.Typed, _tape.Pasted);
    }
}
