using Brumvale.Recording;

namespace Brumvale.Board.Verify;

/// <summary>Plays runs again in a copy of the game of its own (one worker's).</summary>
internal sealed class IsolatedGame : IRunPlayer
{
    private readonly Func<ReadOnlyMemory<byte>, int, (int Verdict, float Score, byte[] Fingerprint)> _play
        = new GameCopy().Bind<Func<ReadOnlyMemory<byte>, int, (int, float, byte[])>>(typeof(RunCheck), nameof(RunCheck.Play));

    public PlayedRun Play(ReadOnlyMemory<byte> recording, int maxFrames)
    {
        var (verdict, score, fingerprint) = _play(recording, maxFrames);
        return new PlayedRun((RunVerdict)verdict, score, fingerprint);
    }
}
