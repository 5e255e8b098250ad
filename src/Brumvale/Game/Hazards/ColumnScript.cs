using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;
using Brumvale.Game.Spawning;

namespace Brumvale.Game.Hazards;

/// <summary>A building column riding on one of the grounds, scrolling left at the game speed.</summary>
public sealed class ColumnScript : Component, IMovesWithGame
{
    public float speed = 1;

    /// <summary>The column's picture; hanging from the ceiling it is mirrored top to bottom.</summary>
    public SpriteRenderer? body;

    /// <summary>How far the column's middle sits from its placement point, towards its ground.</summary>
    public float rootToMiddle = 0.5f;

    public void UpdateSpeed() => speed = GameController.instance!.baseGameSpeed;

    /// <summary>
    /// Faces the column the right way for the ground it is attached to: most of it stands in the ground,
    /// its end reaching into the gap.
    /// </summary>
    public void Mount(bool hanging)
    {
        var towardGround = hanging ? rootToMiddle : -rootToMiddle;
        // The solid part rides on the picture's object: moving it keeps its shape, where a new offset
        // would rebuild the shape at every spawn.
        if (body is not null)
        {
            body.FlipY = hanging;
            body.Transform.LocalPosition = new Vector3(0, towardGround, 0);
        }
    }

    protected override void OnPhysicsStep()
    {
        // Columns hold still under the player's pause, as drones do: a column sliding through a frozen
        // craft would let a pause skip any column. A continue's rewind and fly-in move them on, so the
        // craft does not come back into the column that ended its run.
        var game = GameController.instance!;
        var inPlay = !game.player.isDead || game.isContinue;
        if (game.isStarted && inPlay && !game.IsPausedByPlayer)
        {
            Transform.Translate(new Vector3(-speed * Scene.Time.DeltaTime, 0, 0));
        }
    }
}
