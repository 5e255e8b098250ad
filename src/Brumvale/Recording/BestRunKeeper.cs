using System.Globalization;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;
using Brumvale.Game.Flow;
using Brumvale.UI.Highscores;

namespace Brumvale.Recording;

/// <summary>
/// Keeps, as recordings in the data folder (written atomically; a better run replaces them), the player's
/// best ordinary run since the top ten was last cleared and the best daily run of the day, and offers their
/// paths to the ghost. A file that cannot be used is named in one log line and moved aside; while the best run
/// is not known that way, only a run better than the top ten's first place takes its place. A replay keeps nothing.
/// </summary>
public sealed class BestRunKeeper : IRunWatcher, IGhostSource, IBestRunEraser
{
    public const string FileName = "best-run" + RecordingFormat.Extension;
    public const string DailyFileName = "daily-best" + RecordingFormat.Extension;

    private readonly string? _bestPath;
    private readonly string? _dailyPath;
    private readonly Log _log;
    private readonly RunRecorder? _recorder;
    private readonly Func<float?> _tableBest;
    private readonly TimeProvider _time;
    private RunRecording? _best;
    private RunRecording? _daily;
    private bool _bestUnknown;

    /// <param name="folder">The data folder, or null to keep nothing on disk.</param>
    /// <param name="recorder">Whose last run is kept; null (a replay) keeps nothing new.</param>
    /// <param name="tableBest">The top ten's first score, the bar for a new best run while the kept one could not be read.</param>
    public BestRunKeeper(string? folder, Log log, RunRecorder? recorder, Func<float?>? tableBest = null, TimeProvider? time = null)
    {
        _bestPath = folder is null ? null : Path.Combine(folder, FileName);
        _dailyPath = folder is null ? null : Path.Combine(folder, DailyFileName);
        _log = log;
        _recorder = recorder;
        _tableBest = tableBest ?? (static () => null);
        _time = time ?? TimeProvider.System;
        _best = Load(ref _bestPath, RunKind.Normal, out _bestUnknown);
        _daily = Load(ref _dailyPath, RunKind.Daily, out _);
    }

    public float? BestScore => _best?.Score;

    public GhostTrack? GhostFor(RunKind kind, int day)
        => kind == RunKind.Normal ? _best?.Ghost : _daily is { } daily && daily.Day == day ? daily.Ghost : null;

    public void RunStarted(RunKind kind, int day)
    {
    }

    public void RunEnded(float score, GhostTrack path, RunEnd outcome)
    {
        if (_recorder is not { HasLastRun: true } recorder || outcome == RunEnd.Quit)
        {
            return;
        }

        var kind = recorder.LastKind;
        if (kind == RunKind.Normal && score > BestToBeat())
        {
            _best = recorder.CutLastRun();
            Keep(_bestPath, _best, "the best run");
        }
        else if (kind == RunKind.Daily && score > (_daily is { } daily && daily.Day == recorder.LastDay ? daily.Score : float.NegativeInfinity))
        {
            _daily = recorder.CutLastRun();
            Keep(_dailyPath, _daily, "the day's best daily run");
        }
    }

    /// <summary>The top ten was cleared: the best run goes with it, and the next run to end is the new best.</summary>
    public void EraseBestRun()
    {
        _best = null;
        _bestUnknown = false;
        if (_bestPath is null || !File.Exists(_bestPath))
        {
            return;
        }

        try
        {
            File.Delete(_bestPath);
            _log.Info("Cleared the best run with the top ten: " + _bestPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Forgotten for this launch all the same; the next launch would offer it again.
            _log.Error("Could not delete the best run " + _bestPath + ": " + ex.Message);
        }
    }

    // The kept run's score; while the kept run could not be read, the table's best, which that run was.
    private float BestToBeat() => _best?.Score ?? (_bestUnknown ? _tableBest() ?? float.NegativeInfinity : float.NegativeInfinity);

    // A file that could not be moved aside is left alone: nothing is kept under its name this launch.
    private RunRecording? Load(ref string? path, RunKind kind, out bool unusable)
    {
        unusable = false;
        if (path is null || (FileKinds.Of(path) == FileKind.Missing && new FileInfo(path).LinkTarget is null))
        {
            return null;
        }

        AtomicFile.ClearStaleTemps(path);
        var recording = RecordingFiles.Load(path, out var problem);
        if (recording is { } r && r.Kind == kind)
        {
            return r;
        }

        unusable = true;
        if (!UnusedRecording.SetAside(path, recording is null ? problem : "it holds another kind of run", _log, _time))
        {
            path = null;
        }

        return null;
    }

    private void Keep(string? path, RunRecording? run, string what)
    {
        if (path is not null && run is not null && RecordingFiles.Save(path, run, _log))
        {
            _log.Info("Kept " + what + ", " + ShownScore.Of(run.Score).ToString(CultureInfo.InvariantCulture) + " points, in " + path);
        }
    }
}
