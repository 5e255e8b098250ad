namespace Brumvale.Platform.Stored;

/// <summary>How a key's value sits in the preference file.</summary>
public enum StoredType : byte
{
    Int,
    Float,
    String,
}

/// <summary>
/// One key of the preference file: its literal name (what old files rely on), its type, and what a
/// missing key reads as. The typed subclasses read and write through the bound store.
/// </summary>
public abstract class StoredKey(string name, StoredType type, string meaning)
{
    public string Name { get; } = name;

    public StoredType Type { get; } = type;

    /// <summary>What the key holds, in a few words (the README's table of settings is built from these).</summary>
    public string Meaning { get; } = meaning;

    /// <summary>The value a missing key reads as, written as the file would hold it.</summary>
    public abstract string DefaultText { get; }

    public bool IsStored => PlayerPrefs.HasKey(Name);

    public void Delete() => PlayerPrefs.DeleteKey(Name);
}
