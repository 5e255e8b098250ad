namespace Brumvale.Engine.Physics;

/// <summary>
/// How a world is set up beyond Aether's defaults: its contact pool filled or not, and the AABB margins its broad
/// phase hands out. The game always plays the shipped one; the simulation benchmark plays others beside it.
/// </summary>
internal readonly record struct PhysicsTuning(bool FillContactPool, float LeastMargin, int Margins)
{
    public static PhysicsTuning Shipped => new(FillContactPool: true, MarginBroadPhase.LeastMargin, MarginBroadPhase.MarginCount);
}
