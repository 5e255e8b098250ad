namespace Brumvale.Engine.Tapes;

/// <summary>
/// How a frame tape is coded, one op byte per step. 0x00–0x3F: the previous frame again, 1 to 64 times.
/// 0x40–0x7F: one frame like the previous but for its real length, moved by −32 to +31 ticks. 0x80 and
/// up: one frame whose changed parts follow, in the order of the flag bits.
/// </summary>
internal static class TapeOps
{
    public const int MaxRepeat = 64;
    public const byte NudgeBase = 0x40;
    public const int NudgeBias = 32;
    public const byte Full = 0x80;

    [Flags]
    public enum Parts : byte
    {
        None = 0,
        Ticks = 1,
        GameDelta = 2,
        Pointer = 4,
        Canvas = 8,
        Keys = 16,
        Typed = 32,
        Pasted = 64,
    }
}
