namespace Brumvale.Engine.Timing;

/// <summary>
/// The scene's clocks. Game time sums the frames' deltas, each clamped to <see cref="MaxFrameDelta"/>;
/// real time is the wall clock (a fake one under the headless host). Pausing is the game's own flag,
/// never a change of these clocks.
/// </summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;
    public const float MaxFrameDelta = 1f / 3f;

    private readonly IRealClock _clock;

    internal GameTime(IRealClock clock) => _clock = clock;

    /// <summary>Game seconds since the scene began.</summary>
    public double Time { get; private set; }

    /// <summary>The clamped delta of the current frame.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>The step being simulated: the fixed step inside a physics step, else the frame's delta.</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : FrameDelta;

    public bool InPhysicsStep { get; internal set; }

    public long FrameCount { get; private set; }

    /// <summary>Wall-clock seconds.</summary>
    public double RealTime => _clock.Now;

    internal void BeginFrame(float rawDelta)
    {
        FrameDelta = Math.Clamp(rawDelta, 0f, MaxFrameDelta);
        Time += FrameDelta;
        FrameCount++;
    }
}
