using Brumvale.Engine.Scenes;
using Brumvale.Game.Hazards;

namespace Brumvale.Game.Powerups;

/// <summary>A drifting diamond that pushes the ceiling up and the floor down by one small random distance.</summary>
public sealed class GroundMoverController : Pickup
{
    public GroundController? highGround;
    public GroundController? lowGround;
    public float lowMoveLimit = 0.25f;
    public float highMoveLimit = 0.4f;

    public void MoveBackGround()
    {
        var distance = Scene.Random.Range(1.5f * lowMoveLimit, 1.5f * highMoveLimit);
        highGround?.StartRoutine(highGround.MoveBackRoutine(distance));
        lowGround?.StartRoutine(lowGround.MoveBackRoutine(distance));
    }

    protected override bool FindsOwnSprite => true;

    protected override void Apply(SceneObject collector) => MoveBackGround();
}
