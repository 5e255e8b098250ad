using Brumvale.Engine.Storage;

namespace Brumvale.Platform;

/// <summary>
/// The game's way to the preference store: the audio switches, the top ten, the text settings and
/// the tutorial choice are read and written through it. The game scene binds the store it runs with, after
/// clearing the game's statics unbinds the last one, so a caller that forgets to bind fails loudly instead of
/// writing into the last scene's file.
/// </summary>
public static class PlayerPrefs
{
    private static PreferenceStore? _bound;

    private static PreferenceStore _store =>
        _bound ?? throw new InvalidOperationException("No scene has bound a preference store yet.");

    public static PreferenceStore Store => _store;

    public static void Use(PreferenceStore store) => _bound = store;

    public static void Unbind() => _bound = null;

    public static bool HasKey(string key) => _store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public static void SetString(string key, string value) => _store.SetString(key, value);

    public static void DeleteKey(string key) => _store.DeleteKey(key);
}
