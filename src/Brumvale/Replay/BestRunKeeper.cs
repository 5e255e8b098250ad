using System.Globalization;
using Brumvale.Engine.Diagnostics;
using Brumvale.Game.Flow;

namespace Brumvale.Replay;

/// <summary>
/// Keeps the best run that made the top ten as a recording in the data folder (written atomically; a new
/// best replaces it) and offers its path to the ghost. A file that cannot be used is named in one log line
/// and left alone; a replay keeps nothing.
/// </summary>
public sealed class BestRunKeeper : IRunWatcher, IGhostSource
{
    public const string FileName = "best-run" + RecordingFormat.Extension;

    private readonly string? _path;
    private readonly Log _log;
    private readonly RunRecorder? _recorder;
    private RunRecording? _best;

    /// <param name="folder">The data folder, or null to keep nothing on disk.</param>
    /// <param name="recorder">Whose last run is kept; null (a replay) keeps nothing new.</param>
    public BestRunKeeper(string? folder, Log log, RunRecorder? recorder)
    {
        _path = folder is null ? null : Path.Combine(folder, FileName);
        _log = log;
        _recorder = recorder;
        if (_path is not null && File.Exists(_path))
        {
            _best = RecordingFiles.Load(_path, out var problem);
            if (_best is null)
            {
                // A best run from an older version is expected after an update; a damaged one is worth a warning.
                var line = "The best run's recording " + _path + " is not used: " + problem;
                if (problem.StartsWith(RecordingFormat.OtherVersionLead, StringComparison.Ordinal))
                {
                    log.Info(line);
                }
                else
                {
                    log.Warning(line);
                }
            }
        }
    }

    public float? BestScore => _best?.Score;

    public GhostTrack? GhostFor(RunKind kind) => kind == RunKind.Normal ? _best?.Ghost : null;

    public void RunStarted()
    {
    }

    public void RunEnded(float score, GhostTrack path, RunEnd outcome)
    {
        if (outcome != RunEnd.TopTen || _recorder?.LastRun is not { Kind: RunKind.Normal } run || score <= (_best?.Score ?? float.NegativeInfinity))
        {
            return;
        }

        _best = run;
        if (_path is not null && RecordingFiles.Save(_path, run, _log))
        {
            _log.Info("Kept the best run, " + ShownScore.Of(score).ToString(CultureInfo.InvariantCulture) + " points, in " + _path);
        }
    }
}
