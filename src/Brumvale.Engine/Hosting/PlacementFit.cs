namespace Brumvale.Engine.Hosting;

/// <summary>
/// Fits a remembered window placement to the monitors there are now: a monitor that has gone means the
/// primary one, a size larger than its monitor is clamped to it, and a position from which too little of the
/// window would show on any monitor comes back centred on the primary one.
/// </summary>
public static class PlacementFit
{
    /// <summary>How much of the window, across and down, must stay on a monitor to be reachable there.</summary>
    public const int VisibleWidth = 64;
    public const int VisibleHeight = 32;

    public static WindowPlacement Fit(WindowPlacement stored, IReadOnlyList<MonitorArea> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0)
        {
            return stored;
        }

        var monitor = stored.Monitor >= 0 && stored.Monitor < monitors.Count ? stored.Monitor : 0;
        var area = monitors[monitor];
        var width = Math.Clamp(stored.Width, Math.Min(minWidth, area.Width), area.Width);
        var height = Math.Clamp(stored.Height, Math.Min(minHeight, area.Height), area.Height);
        if (stored.X is { } x && stored.Y is { } y && monitor == stored.Monitor && OnSomeMonitor(x, y, width, height, monitors))
        {
            return new WindowPlacement(stored.Fullscreen, width, height, monitor, x, y);
        }

        if (stored.X is not null && monitor == stored.Monitor)
        {
            // The remembered spot is off every monitor now: the primary one takes the window.
            monitor = 0;
            area = monitors[0];
            width = Math.Clamp(stored.Width, Math.Min(minWidth, area.Width), area.Width);
            height = Math.Clamp(stored.Height, Math.Min(minHeight, area.Height), area.Height);
        }

        return new WindowPlacement(stored.Fullscreen, width, height, monitor, area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2);
    }

    private static bool OnSomeMonitor(int x, int y, int width, int height, IReadOnlyList<MonitorArea> monitors)
    {
        for (var i = 0; i < monitors.Count; i++)
        {
            var m = monitors[i];
            var across = Math.Min(x + width, m.X + m.Width) - Math.Max(x, m.X);
            var down = Math.Min(y + height, m.Y + m.Height) - Math.Max(y, m.Y);
            if (across >= Math.Min(VisibleWidth, width) && down >= Math.Min(VisibleHeight, height))
            {
                return true;
            }
        }

        return false;
    }
}
