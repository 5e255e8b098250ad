using Brumvale.Engine.Hosting;
using Brumvale.Engine.Storage;
using Brumvale.Platform.Stored;

namespace Brumvale.Platform;

/// <summary>
/// The window as it stood at the last exit: fullscreen or not, its size and position as a window, and its
/// monitor. Read before the window opens (so straight from the store, before any scene binds it) and
/// written at exit.
/// </summary>
public static class WindowMemory
{
    /// <summary>The remembered placement; --fullscreen or --windowed, when given, decides the fullscreen flag.</summary>
    public static WindowPlacement Load(PreferenceStore store, bool? fullscreen)
    {
        var hasPosition = store.HasKey(StoredSettings.WindowX.Name) && store.HasKey(StoredSettings.WindowY.Name);
        return new WindowPlacement(
            fullscreen ?? StoredSettings.WindowFullscreen.ReadFrom(store),
            StoredSettings.WindowWidth.ReadFrom(store),
            StoredSettings.WindowHeight.ReadFrom(store),
            StoredSettings.WindowMonitor.ReadFrom(store),
            hasPosition ? StoredSettings.WindowX.ReadFrom(store) : null,
            hasPosition ? StoredSettings.WindowY.ReadFrom(store) : null);
    }

    public static void Store(PreferenceStore store, WindowPlacement placement)
    {
        store.SetInt(StoredSettings.WindowFullscreen.Name, placement.Fullscreen ? 1 : 0);
        store.SetInt(StoredSettings.WindowWidth.Name, placement.Width);
        store.SetInt(StoredSettings.WindowHeight.Name, placement.Height);
        store.SetInt(StoredSettings.WindowMonitor.Name, placement.Monitor);
        if (placement.X is { } x && placement.Y is { } y)
        {
            store.SetInt(StoredSettings.WindowX.Name, x);
            store.SetInt(StoredSettings.WindowY.Name, y);
        }
    }
}
