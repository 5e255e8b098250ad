using Brumvale.Engine.Input;
using Brumvale.Engine.Tapes;
using Brumvale.Engine.Timing;

namespace Brumvale.Recording;

/// <summary>
/// Writes every frame of a launch down as it is played (after whoever plays, a person or the autopilot,
/// has put in the frame's input), and marks where the last run that ended stops on the tape. The recording
/// itself is only cut when it is asked for, so a run's end costs nothing either.
/// </summary>
public sealed class RunRecorder(TickClock clock, LaunchState launch, IInputDriver? player) : IInputDriver, IRunWatcher
{
    private readonly FrameTapeWriter _tape = new();
    private readonly GhostTrack _lastPath = new();
    private long _lastTicks;
    private Engine.Scenes.Scene? _scene;
    private int _runStart = -1;
    private RunKind _kind;
    private int _day;
    private Ended? _last;

    private readonly record struct Ended(TapeMark Mark, int Start, float Score, RunKind Kind, int Day);

    private bool InRun => _runStart >= 0;

    public bool HasLastRun => _last is not null;

    /// <summary>The kind of the last run that ended (ordinary before any).</summary>
    public RunKind LastKind => _last?.Kind ?? RunKind.Normal;

    public int LastDay => _last?.Day ?? 0;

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

    /// <summary>The run has ended: the tape up to this frame is marked as the last run, its path kept beside it.</summary>
    public void RunEnded(float score, GhostTrack path, RunEnd outcome)
    {
        _last = new Ended(_tape.Mark(), _runStart, score, _kind, _day);
        _lastPath.CopyFrom(path);
        _runStart = -1;
    }

    /// <summary>The recording of the last run that ended, or null before the first.</summary>
    public RunRecording? CutLastRun() => _last is { } last ? Cut(last, _lastPath) : null;

    /// <summary>What <c>--record</c> writes at exit: a run still going counts up to now, else the last one that ended.</summary>
    public RunRecording? AtExit(float score, GhostTrack path)
        => InRun ? Cut(new Ended(_tape.Mark(), _runStart, score, _kind, _day), path) : CutLastRun();

    private RunRecording Cut(Ended run, GhostTrack path)
    {
        var track = new GhostTrack(Math.Max(1, path.Count));
        track.CopyFrom(path);
        return new RunRecording
        {
            GameVersion = GameVersion.Current,
            Seed = launch.Seed,
            Kind = run.Kind,
            Day = run.Day,
            Prefs = launch.Prefs,
            NetworkReads = launch.Network.ToArray(),
            DayReads = launch.Days.ToArray(),
            RunStartFrame = run.Start,
            Score = run.Score,
            Ghost = track,
            Frames = run.Mark.Frames,
            Tape = _tape.Bytes[..run.Mark.Length].ToArray(),
        };
    }
}
