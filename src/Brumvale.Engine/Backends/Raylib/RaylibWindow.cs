using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Hosting;
using Brumvale.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// The native window: opened resizable with vertical sync and a frame cap, Esc left to the game, F12's
/// screenshots kept in the pictures folder, placed where it was last time, switched to borderless fullscreen
/// and back, and read back into a picture for screenshots.
/// </summary>
public sealed unsafe class RaylibWindow : IDisposable
{
    private bool _open;
    private int _minWidth;
    private int _minHeight;

    // The window's own rect, kept while it is fullscreen, so the next start opens the window it came from.
    private WindowPlacement _windowed;

    private RaylibWindow()
    {
    }

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    /// <summary>The close button was pressed (Esc never closes the window).</summary>
    public bool CloseRequested => WindowShouldClose();

    /// <summary>
    /// Opens the window, or gives back why it could not. Raylib's lines from the attempt go to the log at
    /// once (a crash cannot lose them) and its warnings are held back from the terminal: when it fails, the
    /// first of them is the one-line explanation. A failure Raylib would not survive goes to
    /// <paramref name="fatal"/> while Raylib is still inside the attempt; it must not return.
    /// </summary>
    public static RaylibWindow? Open(WindowSettings settings, Log log, Action<string> fatal, out string? failure)
    {
        RaylibLogBridge.Attach(log, settings.Verbose);
        var flags = ConfigFlags.ResizableWindow;
        if (settings.FrameCap > 0)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        SetConfigFlags(flags);
        RaylibLogBridge.Hold(fatal);
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady())
        {
            failure = RaylibLogBridge.DiscardHeld() ?? "the window could not be opened";
            return null;
        }

        RaylibLogBridge.Release();
        RaylibSaves.Attach(settings.Title, log);
        failure = null;
        var window = new RaylibWindow { _open = true, _minWidth = settings.MinWidth, _minHeight = settings.MinHeight };
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(settings.MinWidth, settings.MinHeight);
        if (settings.Placement is { } placement)
        {
            window.Place(placement);
        }

        SetTargetFPS(settings.FrameCap);
        if (settings.Icon is { } icon)
        {
            window.SetIcon(icon);
        }

        if (settings.Fullscreen)
        {
            window.ToggleFullscreen();
        }

        return window;
    }

    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowed = Windowed();
        }

        ToggleBorderlessWindowed();
    }

    /// <summary>
    /// The smallest size is only a hint to the window manager: with none (or one that pays it no heed) the window
    /// can be made smaller, so a resize under it is put back to it.
    /// </summary>
    public void KeepMinimumSize()
    {
        if (!IsWindowResized() || IsFullscreen)
        {
            return;
        }

        var width = GetScreenWidth();
        var height = GetScreenHeight();
        if (width < _minWidth || height < _minHeight)
        {
            SetWindowSize(Math.Max(width, _minWidth), Math.Max(height, _minHeight));
        }
    }

    /// <summary>How the window stands now, with the rect it has (or had, before fullscreen) as a window.</summary>
    public WindowPlacement Placement()
    {
        var windowed = IsFullscreen ? _windowed : Windowed();
        return windowed with { Fullscreen = IsFullscreen, Monitor = GetCurrentMonitor() };
    }

    /// <summary>The monitors there are, primary first, in desktop pixels.</summary>
    public static MonitorArea[] Monitors()
    {
        var monitors = new MonitorArea[GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
        {
            var at = GetMonitorPosition(i);
            monitors[i] = new MonitorArea((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i));
        }

        return monitors;
    }

    private void Place(WindowPlacement stored)
    {
        var fitted = PlacementFit.Fit(stored, Monitors(), _minWidth, _minHeight);
        SetWindowSize(fitted.Width, fitted.Height);
        if (fitted.X is { } x && fitted.Y is { } y)
        {
            SetWindowPosition(x, y);
        }

        _windowed = Windowed();
    }

    private static WindowPlacement Windowed()
    {
        var at = GetWindowPosition();
        return new WindowPlacement(false, GetScreenWidth(), GetScreenHeight(), GetCurrentMonitor(), (int)at.X, (int)at.Y);
    }

    /// <summary>
    /// Saves what has been drawn so far this frame, window-sized, bars included, as a PNG. False when it
    /// could not be written; it never throws, so the run still ends as it should.
    /// </summary>
    public static bool SaveScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }

        var image = LoadImageFromScreen();
        try
        {
            RaylibSaves.Expect(path);
            return ExportImage(image, path);
        }
        finally
        {
            RaylibSaves.Expect(null);
            UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            CloseWindow();
        }
    }

    private void SetIcon(PixelImage icon)
    {
        fixed (Color32* pixels = icon.Pixels)
        {
            SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
