namespace Brumvale.Engine.Tapes;

/// <summary>A point on a frame tape that falls between two frames.</summary>
public readonly record struct TapeMark(int Length, int Frames);
