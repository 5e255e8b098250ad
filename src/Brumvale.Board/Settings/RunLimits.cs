namespace Brumvale.Board.Settings;

/// <summary>
/// The longest run the board takes, as frames to play and bytes to read: a launch of the longest length at
/// a 240 Hz display, each frame its worst ordinary cost on the tape (a changed input, two bytes), with room
/// for the preferences, the ghost and the header. A larger body is refused before it is read.
/// </summary>
public sealed record RunLimits(int MaxFrames, long MaxBytes)
{
    private const int FastestFramesPerSecond = 240;
    private const int BytesPerFrame = 2;
    private const int Headroom = 256 * 1024;

    public static RunLimits Of(BoardSettings settings)
    {
        var frames = checked(settings.LongestRunMinutes * 60 * FastestFramesPerSecond);
        return new RunLimits(frames, ((long)frames * BytesPerFrame) + Headroom);
    }
}
