using nkast.Aether.Physics2D.Dynamics;

namespace Brumvale.Engine.Physics;

/// <summary>
/// Watches each fixed step from outside (the simulation benchmark records the moves and times the step):
/// when it starts, when every push has reached Aether and it is about to step, and when it is over.
/// </summary>
internal interface IPhysicsStepObserver
{
    void StepStarting();

    void AboutToStep(World world);

    void StepEnded();
}
