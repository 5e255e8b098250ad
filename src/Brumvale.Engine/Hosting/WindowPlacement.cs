namespace Brumvale.Engine.Hosting;

/// <summary>
/// How the window stands: fullscreen or not, the rect it has as a window (desktop pixels) and the monitor
/// it is on. Without a position it opens centred.
/// </summary>
public readonly record struct WindowPlacement(bool Fullscreen, int Width, int Height, int Monitor, int? X = null, int? Y = null);

/// <summary>One monitor's area on the desktop, in pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);
