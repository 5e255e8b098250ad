using Brumvale.Engine.Diagnostics;

namespace Brumvale.Engine.Storage;

/// <summary>
/// The persistent key-value store: 32-bit integers, 32-bit floats and strings by key.
/// Reading a missing key, or a key holding another kind, gives the caller's default.
/// <c>new PreferenceStore()</c> lives in memory only; <see cref="Open(string, Log)"/> backs it with a file
/// that is written atomically at the end of a frame in which something changed.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly PreferenceFile? _file;

    // Set by every change, cleared by every save attempt: a failed save waits for the next change (or an
    // explicit Save) instead of hammering the disk each frame.
    private bool _changedSinceSaveAttempt;

    public PreferenceStore()
    {
    }

    private PreferenceStore(PreferenceFile file)
    {
        _file = file;
        file.Load(_values);
    }

    /// <summary>True while some change has not reached the file (or, in memory, since the last save).</summary>
    public bool IsDirty { get; private set; }

    public int Count => _values.Count;

    /// <summary>The keys held now, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>The file behind the store, or null for a store in memory.</summary>
    public string? FilePath => _file?.Path;

    internal PreferenceFile? File => _file;

    /// <summary>Loads the store from <paramref name="path"/>; a missing file is an empty store, a bad one is set aside and logged.</summary>
    public static PreferenceStore Open(string path, Log log) => Open(path, log, TimeProvider.System);

    /// <param name="time">Names a bad file set aside (UTC).</param>
    public static PreferenceStore Open(string path, Log log, TimeProvider time) => new(new PreferenceFile(path, log, time));

    /// <param name="isKnown">Tells the keys the game uses; the others in the file are kept only up to a bound.</param>
    public static PreferenceStore Open(string path, Log log, TimeProvider time, Func<string, bool> isKnown)
        => new(new PreferenceFile(path, log, time) { IsKnown = isKnown });

    /// <summary>Loads through a file whose test seams are already set.</summary>
    internal static PreferenceStore Open(PreferenceFile file) => new(file);

    /// <summary>The store's contents in the file's own format, e.g. to start a replay from the same state.</summary>
    public byte[] ToBytes() => PreferenceJson.Write(_values);

    /// <summary>A store in memory holding what <see cref="ToBytes"/> wrote; null and the reason when the bytes are not that.</summary>
    public static PreferenceStore? FromBytes(ReadOnlyMemory<byte> bytes, out string problem)
    {
        var store = new PreferenceStore();
        problem = string.Empty;
        return bytes.IsEmpty || PreferenceJson.TryRead(bytes, store._values, out problem) ? store : null;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            MarkChanged();
        }
    }

    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            MarkChanged();
        }
    }

    /// <summary>
    /// Writes the store to its file now (a store without a file only forgets it is dirty). Call it at exit.
    /// A failed write is logged and leaves the store dirty; it never throws.
    /// </summary>
    public void Save()
    {
        _changedSinceSaveAttempt = false;
        if (_file is null || _file.TrySave(_values))
        {
            IsDirty = false;
        }
    }

    /// <summary>The end-of-frame flush: saves only when something changed.</summary>
    internal void FlushIfChanged()
    {
        if (_changedSinceSaveAttempt)
        {
            Save();
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        _values[key] = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        IsDirty = true;
        _changedSinceSaveAttempt = true;
    }
}
