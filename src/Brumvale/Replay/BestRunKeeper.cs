using System.Globalization;
using Brumvale.Engine.Diagnostics;
using Brumvale.Game.Flow;
using Brumvale.UI.Highscores;

namespace Brumvale.Replay;

/// <summary>
/// Keeps, as recordings in the data folder (written atomically; a better run replaces them), the player's
/// best ordinary run since the top ten was last cleared and the best daily run of the day, and offers their
/// paths to the ghost. A file that cannot be used is named in one log line and left alone; a replay keeps nothing.
/// </summary>
public sealed class BestRunKeeper : IRunWatcher, IGhostSource, IBestRunEraser
{
    public const string FileName = "best-run" + RecordingFormat.Extension;
    public const string DailyFileName = "daily-best" + RecordingFormat.Extension;

    private readonly string? _bestPath;
    private readonly string? _dailyPath;
    private readonly Log _log;
    private readonly RunRecorder? _recorder;
    private RunRecording? _best;
    private RunRecording? _daily;

    /// <param name="folder">The data folder, or null to keep nothing on disk.</param>
    /// <param name="recorder">Whose last run is kept; null (a replay) keeps nothing new.</param>
    public BestRunKeeper(string? folder, Log log, RunRecorder? recorder)
    {
        _bestPath = folder is null ? null : Path.Combine(folder, FileName);
        _dailyPath = folder is null ? null : Path.Combine(folder, DailyFileName);
        _log = log;
        _recorder = recorder;
        _best = Load(_bestPath, RunKind.Normal);
        _daily = Load(_dailyPath, RunKind.Daily);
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
        if (kind == RunKind.Normal && score > (_best?.Score ?? float.NegativeInfinity))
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

    private RunRecording? Load(string? path, RunKind kind)
    {
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        var recording = RecordingFiles.Load(path, out var problem);
        if (recording is { } r && r.Kind == kind)
        {
            return r;
        }

        // A recording from an older version is expected after an update; a damaged one is worth a warning.
        var line = "The recording " + path + " is not used: " + (recording is null ? problem : "it holds another kind of run");
        if (problem.StartsWith(RecordingFormat.OtherVersionLead, StringComparison.Ordinal))
        {
            _log.Info(line);
        }
        else
        {
            _log.Warning(line);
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
