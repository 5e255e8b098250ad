using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;

namespace Brumvale.Game.Craft;

/// <summary>Arms the craft's contact-stay check, for the one contact it follows, half a second (game time) after a shielded contact.</summary>
internal sealed class CollisionCheck : ReusableRoutine
{
    public Player Craft { get; set; } = null!;

    public SceneObject Contact { get; set; } = null!;

    protected override bool Step(out Wait wait)
    {
        if (State == 0)
        {
            State = 1;
            wait = Wait.Seconds(0.5f);
            return true;
        }

        wait = default;
        Craft.ArmCollisionStayCheck(Contact);
        return false;
    }
}
