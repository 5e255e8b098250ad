namespace Brumvale.Board.Verify;

/// <summary>Plays a daily run's recording again and says what came of it; one caller at a time.</summary>
public interface IRunPlayer
{
    PlayedRun Play(ReadOnlyMemory<byte> recording, int maxFrames);
}
