using Brumvale.Recording;

namespace Brumvale.Board.Verify;

/// <summary>What a replay made of a recording: the verdict, the score it really scored, and the run's fingerprint.</summary>
public readonly record struct PlayedRun(RunVerdict Verdict, float Score, byte[] Fingerprint);
