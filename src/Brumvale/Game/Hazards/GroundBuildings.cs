/*
 * Shifts two building groups along X each physics step and, once a group's edge marker reaches the
 * map edge, puts that group at the second group's starting place with a new draw of obstacle
 * pieces. OnStart records the starting places that this recycling and ResetRow both use, so it has
 * to run before either. Stepping stops while the player is dead or no game controller exists; the
 * pause is tested inside the move and the check themselves.
 */
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;

namespace Brumvale.Game.Hazards;

/// <summary>
/// Scrolls an endless row of buildings by leapfrogging two groups; a group sent back gets a fresh
/// random choice of which obstacle pieces are shown.
/// </summary>
public sealed class GroundBuildings : Component
{
    public BuildingGroup buildingGroup1 = null!;
    public BuildingGroup buildingGroup2 = null!;
    public SceneObject mapEdge = null!;
    public float baseScrollSpeed = 0.02f;
    public Vector2 background2Origin;
    public Vector2 background2EdgeOrigin;

    private Vector2 _group1Origin;
    private Vector2 _group1EdgeOrigin;
    private bool _onHighGround;

    public void MoveBuildingGroup(BuildingGroup buildingGroup)
    {
        // Without a game controller there is no game speed to scroll by.
        if (GameController.instance is not { isPaused: false } game)
        {
            return;
        }

        var p = buildingGroup.Transform.LocalPosition;
        // The shift is per physics step, not scaled by elapsed time: at game speed 1 and the
        // default 0.02, fifty steps move the group by 1 unit.
        buildingGroup.Transform.LocalPosition = new Vector3(p.X - (game.baseGameSpeed * baseScrollSpeed), p.Y, 0);
    }

    public void CheckPosition(BuildingGroup buildingGroup, bool isGroup1)
    {
        _ = isGroup1;
        // Only a paused game stops the check; unlike the move, it goes on when there is no game
        // controller.
        if (GameController.instance is { isPaused: true })
        {
            return;
        }

        // The comparison uses world positions, while the reset below writes local ones, matching
        // what OnStart recorded.
        if (buildingGroup.groupEdge.Transform.Position.X <= mapEdge.Transform.Position.X)
        {
            buildingGroup.Transform.LocalPosition = new Vector3(background2Origin, 0);
            buildingGroup.groupEdge.Transform.LocalPosition = new Vector3(background2EdgeOrigin, 0);
            RandomizeBuildingObstacles(buildingGroup);
        }
    }

    public void RandomizeBuildingObstacles(BuildingGroup buildingGroup)
    {
        var random = RunDraws.Of(Scene)?.Buildings ?? Scene.Random;
        var standing = 0;
        var bit = 0;
        foreach (var building in buildingGroup.buildings)
        {
            foreach (var piece in building.obstacles)
            {
                var shown = random.Range(1, 10) > 4;
                piece.SetActive(shown);
                // Bit n of the mask stands for the nth piece across the group's buildings: shown,
                // hidden, shown gives 1 + 4 = 5. Pieces from the 32nd on are still drawn and
                // switched but left out, since the shift would reach the sign bit and then wrap
                // round.
                standing |= shown && bit < 31 ? 1 << bit : 0;
                bit++;
            }
        }

        GameController.instance?.runClock?.Report(WorldEventKind.Pieces, _onHighGround, pieces: standing);
    }

    /// <summary>Both groups back where they began, with fresh pieces: a daily run starts every player's row alike.</summary>
    public void ResetRow()
    {
        buildingGroup1.Transform.LocalPosition = new Vector3(_group1Origin, 0);
        buildingGroup1.groupEdge.Transform.LocalPosition = new Vector3(_group1EdgeOrigin, 0);
        buildingGroup2.Transform.LocalPosition = new Vector3(background2Origin, 0);
        buildingGroup2.groupEdge.Transform.LocalPosition = new Vector3(background2EdgeOrigin, 0);
        // Group 1 draws before group 2, as in OnStart; both take from the same random source, so
        // swapping them would change which pieces each group gets.
        RandomizeBuildingObstacles(buildingGroup1);
        RandomizeBuildingObstacles(buildingGroup2);
    }

    protected override void OnStart()
    {
        // Read before the draws below because they report it. It stays false when there is no
        // parent or the parent has no GroundController.
        _onHighGround = Transform.Parent?.SceneObject.GetComponent<GroundController>() is { isLowGround: false };
        var p1 = buildingGroup1.Transform.LocalPosition;
        _group1Origin = new Vector2(p1.X, p1.Y);
        var e1 = buildingGroup1.groupEdge.Transform.LocalPosition;
        _group1EdgeOrigin = new Vector2(e1.X, e1.Y);
        var p = buildingGroup2.Transform.LocalPosition;
        background2Origin = new Vector2(p.X, p.Y);
        var e = buildingGroup2.groupEdge.Transform.LocalPosition;
        background2EdgeOrigin = new Vector2(e.X, e.Y);
        RandomizeBuildingObstacles(buildingGroup1);
        RandomizeBuildingObstacles(buildingGroup2);
    }

    protected override void OnPhysicsStep()
    {
        if (GameController.instance is not { } game || game.player.isDead)
        {
            return;
        }

        MoveBuildingGroup(buildingGroup1);
        MoveBuildingGroup(buildingGroup2);
        CheckPosition(buildingGroup1, false);
        CheckPosition(buildingGroup2, false);
    }
}
