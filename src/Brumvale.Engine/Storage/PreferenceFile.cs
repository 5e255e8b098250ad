using System.Globalization;
using Brumvale.Engine.Diagnostics;

namespace Brumvale.Engine.Storage;

/// <summary>
/// The disk side of a preference store: loads the file (setting a bad one aside, never deleting it)
/// and saves atomically. A failed save is logged once per kind of failure and never thrown.
/// </summary>
internal sealed class PreferenceFile
{
    private const string CorruptInfix = ".corrupt-";

    private readonly Log _log;
    private readonly TimeProvider _time;
    private (Type Type, int HResult)? _lastFailure;

    public PreferenceFile(string path, Log log, TimeProvider time)
    {
        Path = path;
        _log = log;
        _time = time;
    }

    public string Path { get; }

    /// <summary>False once a bad file could not be moved aside: saving would overwrite the only copy.</summary>
    public bool CanSave { get; private set; } = true;

    /// <summary>Test seam: runs between writing the temporary file and renaming it.</summary>
    internal Action? BeforeRename { get; set; }

    public void Load(Dictionary<string, PreferenceValue> into)
    {
        into.Clear();
        if (!File.Exists(Path) && !Directory.Exists(Path))
        {
            return;
        }

        string problem;
        try
        {
            var bytes = File.ReadAllBytes(Path);
            if (PreferenceJson.TryRead(bytes, into, out problem))
            {
                return;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
        }

        SetAside(problem);
    }

    public bool TrySave(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        if (!CanSave)
        {
            return false;
        }

        try
        {
            AtomicFile.Replace(Path, PreferenceJson.Write(values), BeforeRename);
            _lastFailure = null;
            return true;
        }
        catch (Exception ex)
        {
            var kind = (ex.GetType(), ex.HResult);
            if (_lastFailure != kind)
            {
                _lastFailure = kind;
                _log.Error($"Could not save preferences to {Path} ({ex.Message}); they are kept in memory and saved again at the next change");
            }

            return false;
        }
    }

    private void SetAside(string problem)
    {
        var aside = FreeCorruptName();
        try
        {
            File.Move(Path, aside, overwrite: false);
            _log.Error($"Preferences file {Path} is not valid ({problem}); moved it to {aside} and started with empty preferences");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CanSave = false;
            _log.Error($"Preferences file {Path} is not valid ({problem}) and could not be moved aside ({ex.Message}); started with empty preferences that will not be saved");
        }
    }

    private string FreeCorruptName()
    {
        var stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var name = Path + CorruptInfix + stamp;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++)
        {
            name = Path + CorruptInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return name;
    }
}
