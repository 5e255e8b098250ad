using Brumvale.Engine.Input;
using Brumvale.Engine.Replays;
using Brumvale.Engine.Timing;

namespace Brumvale.Replay;

/// <summary>
/// Writes every frame of a launch down as it is played (after whoever plays, a person or the autopilot,
/// has put in the frame's input), and keeps the recording of the last run that ended.
/// </summary>
public sealed class RunRecorder(TickClock clock, LaunchState launch, IInputDriver? player) : IInputDriver, IRunWatcher
{
    private readonly FrameTapeWriter _tape = new();
    private long _lastTicks;
    private Engine.Scenes.Scene? _scene;
    private int _runStart = -1;
    private RunKind _kind;
    private int _day;

    /// <summary>The last run that ended, or null before the first.</summary>
    public RunRecording? LastRun { get; private set; }

    public bool InRun => _runStart >= 0;

    public void Attach(Engine.Scenes.Scene scene) => _scene = scene;

    public void Drive(InputState input)
    {
        player?.Drive(input);
        var ticks = clock.Ticks - _lastTicks;
        _lastTicks = clock.Ticks;
        _tape.Append(ticks, _scene?.Time.FrameDelta ?? TickClock.Seconds(ticks), input.Capture(), input.Typed, input.Pasted);
    }

    public void RunStarted(RunKind kind, int day)
    {
        _runStart = Math.Max(0, _tape.Frames - 1);
        _kind = kind;
        _day = day;
    }

    /// <summary>The run has ended: its recording, up to this frame, is kept as the last run.</summary>
    public void RunEnded(float score, GhostTrack path, RunEnd outcome)
    {
        LastRun = Cut(score, path);
        _runStart = -1;
    }

    /// <summary>What <c>--record</c> writes at exit: a run still going counts up to now, else the last one that ended.</summary>
    public RunRecording? AtExit(float score, GhostTrack ghost) => InRun ? Cut(score, ghost) : LastRun;

    private RunRecording Cut(float score, GhostTrack ghost)
    {
        var mark = _tape.Mark();
        var track = new GhostTrack(Math.Max(1, ghost.Count));
        track.CopyFrom(ghost);
        return new RunRecording
        {
            GameVersion = GameVersion.Current,
            Seed = launch.Seed,
            Kind = _kind,
            Day = _day,
            Prefs = launch.Prefs,
            NetworkReads = launch.Network.ToArray(),
            DayReads = launch.Days.ToArray(),
            RunStartFrame = _runStart,
            Score = score,
            Ghost = track,
            Frames = mark.Frames,
            Tape = _tape.Bytes[..mark.Length].ToArray(),
        };
    }
}
