using System.Numerics;
using Brumvale.Engine.Timing;

namespace Brumvale.Game.Hazards;

/// <summary>A ground's move back: after a real second, hold all creeping and move away by the distance.</summary>
internal sealed class MoveBack : ReusableRoutine
{
    public GroundController Ground { get; set; } = null!;

    public float Distance { get; set; }

    protected override bool Step(out Wait wait)
    {
        if (State == 0)
        {
            State = 1;
            wait = Wait.Realtime(1);
            return true;
        }

        wait = default;
        var ground = Ground;
        GroundController.isMovingBack = true;
        ground.Scene.Tweens.MoveBy(ground.Transform, new Vector3(0, ground.isLowGround ? -Distance : Distance, 0), ground.animationDuration);
        ground.Invoke(nameof(GroundController.ResetMovingBack), ground.animationDuration);
        return false;
    }
}
