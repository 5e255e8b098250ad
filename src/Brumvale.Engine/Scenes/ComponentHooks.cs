namespace Brumvale.Engine.Scenes;

/// <summary>The per-frame and contact hooks a component class overrides; the runtime visits only those.</summary>
[Flags]
public enum ComponentHooks
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    ContactBegin = 4,
    ContactStay = 8,
    TriggerEnter = 16,
}
