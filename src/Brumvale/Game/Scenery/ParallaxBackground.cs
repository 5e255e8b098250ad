/*
 * Scrolls two tiles left by the same step each frame and moves a tile behind the other once its
 * edge marker reaches the map edge. OnStart must run first, as it stores the marker offset and the
 * edge that CheckPosition relies on.
 */
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;

namespace Brumvale.Game.Scenery;

/// <summary>One endless layer of the city: two tiles slide left and leapfrog at the map edge.</summary>
public sealed class ParallaxBackground : Component
{
    public Background background1 = null!;
    public Background background2 = null!;
    public SceneObject mapEdge = null!;
    public float baseScrollSpeed = 0.02f;
    public Vector2 background2EdgeOrigin;

    public void MoveBackground(Background background)
    {
        var game = GameController.instance!;
        if (game.isPaused)
        {
            return;
        }

        var p = background.Transform.Position;
        background.Transform.Position = new Vector3(p.X - (game.baseGameSpeed * baseScrollSpeed), p.Y, 0);
    }

    public void CheckPosition(Background background, bool isBackground1)
    {
        if (GameController.instance!.isPaused)
        {
            return;
        }

        if (background.backgroundEdge.Transform.Position.X > background.targetX)
        {
            return;
        }

        var other = isBackground1 ? background2 : background1;
        // The other tile's marker plus half its width: a marker at 10 and a width of 20 put this
        // tile at 20. The join fits if both tiles are equally wide.
        var x = other.backgroundEdge.Transform.Position.X + (other.sprite.Bounds.Size.X / 2);
        background.Transform.Position = new Vector3(x, background.Transform.Position.Y, 0);
        background.backgroundEdge.Transform.LocalPosition = new Vector3(background2EdgeOrigin, 0);
    }

    protected override void OnStart()
    {
        var e = background2.backgroundEdge.Transform.LocalPosition;
        background2EdgeOrigin = new Vector2(e.X, e.Y);
        // Read once, so moving mapEdge later has no effect.
        var edgeX = mapEdge.Transform.Position.X;
        background1.targetX = edgeX;
        background2.targetX = edgeX;
    }

    protected override void OnFrame()
    {
        if (GameController.instance is not { } game || game.player.isDead)
        {
            return;
        }

        // Both tiles move before either is checked; a check in between would place one against a
        // neighbour that has yet to move.
        MoveBackground(background1);
        MoveBackground(background2);
        CheckPosition(background1, true);
        CheckPosition(background2, false);
    }
}
