using System.Globalization;
using Brumvale.Engine.Diagnostics;

namespace Brumvale.Engine.Storage;

/// <summary>
/// The disk side of a preference store: loads the file (setting a bad one aside, never deleting it)
/// and saves atomically. A file that cannot be read, is not a regular file, or is read-only is left as it
/// is and nothing is saved over it. A failed save is logged once per kind of failure and never thrown.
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

    /// <summary>False when saving would overwrite what the player keeps: a file that could not be read or moved aside, or a read-only one.</summary>
    public bool CanSave { get; private set; } = true;

    /// <summary>Tells the keys the game uses; null keeps every key the file holds.</summary>
    public Func<string, bool>? IsKnown { get; init; }

    /// <summary>Test seam: reads the whole file (a superuser can read a file of mode 0000, so tests fail it here).</summary>
    internal Func<string, byte[]> ReadAll { get; set; } = File.ReadAllBytes;

    /// <summary>Test seam: runs between writing the temporary file and renaming it.</summary>
    internal Action? BeforeRename { get; set; }

    public void Load(Dictionary<string, PreferenceValue> into)
    {
        into.Clear();
        AtomicFile.ClearStaleTemps(Path);
        switch (FileKinds.Of(Path))
        {
            case FileKind.Missing:
                return;
            case FileKind.Folder:
                SetAside("it is a folder");
                return;
            case FileKind.Other:
                KeepOut($"Preferences file {Path} is not a regular file; left it as it is and started with empty preferences that will not be saved");
                return;
        }

        if (FileKinds.ReadRefusal(Path, GivenPreferenceFile.MaxBytes) is not null)
        {
            SetAside("it is too large to be a preference file");
            return;
        }

        if (!TryReadBytes(out var bytes))
        {
            return;
        }

        if (!PreferenceJson.TryRead(bytes, into, out var problem))
        {
            SetAside(problem);
            return;
        }

        if (IsKnown is { } isKnown && UnknownKeys.Bound(into, isKnown) is > 0 and var dropped)
        {
            _log.Warning($"Preferences file {Path} holds more entries this game does not use than it keeps ({UnknownKeys.MostKept}, {UnknownKeys.MostBytesKept / 1024} KiB); dropped {dropped} of them");
        }

        if (AtomicFile.OthersFileBehindLink(Path, AtomicFile.FinalTarget(Path)) is not null)
        {
            CanSave = false;
            _log.Warning($"Preferences file {Path} links to {AtomicFile.FinalTarget(Path)}, which belongs to another user; it is used but nothing will be saved over it");
        }
        else if (ReadOnlyFiles.IsReadOnly(Path))
        {
            CanSave = false;
            _log.Warning($"Preferences file {Path} is read-only; nothing will be saved this run");
        }
    }

    public bool TrySave(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        if (!CanSave)
        {
            return false;
        }

        try
        {
            // Never a file the game's own reader would refuse at the next start.
            var bytes = PreferenceJson.Write(values);
            if (bytes.Length > GivenPreferenceFile.MaxBytes)
            {
                throw new IOException($"they come to {bytes.Length} bytes, more than a preference file may hold");
            }

            AtomicFile.Replace(Path, bytes, BeforeRename);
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

    // A file that cannot be read may still be good: it stays where it is, and nothing overwrites it.
    private bool TryReadBytes(out byte[] bytes)
    {
        try
        {
            bytes = ReadAll(Path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            KeepOut($"Preferences file {Path} cannot be read ({ex.Message}); left it as it is and started with empty preferences that will not be saved");
            return false;
        }
    }

    private void KeepOut(string message)
    {
        CanSave = false;
        _log.Error(message);
    }

    private void SetAside(string problem)
    {
        var aside = FreeCorruptName();
        try
        {
            if (FileKinds.Of(Path) == FileKind.Folder && new FileInfo(Path).LinkTarget is null)
            {
                Directory.Move(Path, aside);
            }
            else
            {
                File.Move(Path, aside, overwrite: false);
            }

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
