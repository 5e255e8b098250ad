using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Services;
using Brumvale.Game.Hazards;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage;

/// <summary>
/// A row of buildings on a ground: rooftops flush with the floor (or structures under the ceiling) and,
/// standing on them, the solid obstacle pieces. Two groups, one group length apart, leapfrog; the map edge
/// sits where a group is sent back exactly when the other stands where the first began.
/// </summary>
public static class BuildingRowBuilder
{
    private const float GroupLength = 20f;
    private const float GroupStart = -10f;

    public static GroundBuildings Build(EngineScene scene, GameAssets assets, SceneObject ground, bool isLow)
    {
        // The row's layout is fixed art, apart from the game's seeded draws.
        var layout = new GameRandom(isLow ? 4101 : 4102);
        var row = WorldParts.Object(scene, "Buildings", ground);
        var first = BuildGroup(scene, assets, row, "Group1", GroupStart, isLow, layout);
        var second = BuildGroup(scene, assets, row, "Group2", GroupStart + GroupLength, isLow, layout);
        var edge = WorldParts.Object(scene, "MapEdge", row, GroupStart, 0);
        var buildings = row.AddComponent<GroundBuildings>();
        buildings.buildingGroup1 = first;
        buildings.buildingGroup2 = second;
        buildings.mapEdge = edge;
        return buildings;
    }

    private static BuildingGroup BuildGroup(EngineScene scene, GameAssets assets, SceneObject row, string name, float x, bool isLow, GameRandom layout)
    {
        var group = WorldParts.Object(scene, name, row, x, 0);
        var blocks = isLow ? assets.RoofBlocks : assets.HangingBlocks;
        var pieces = isLow ? assets.RoofPieces : assets.HangingPieces;
        var list = new List<Building>();
        var cursor = 0f;
        var index = 0;
        while (cursor < GroupLength - 0.5f)
        {
            var sprite = blocks[layout.Range(0, blocks.Length)];
            var width = sprite.WorldSize.X;
            var block = WorldParts.Object(scene, "Building", group, cursor + (width / 2), 0);
            WorldParts.Picture(block, sprite, SortingOrder.Buildings, index % 3);
            var building = block.AddComponent<Building>();
            building.obstacles = index % 2 == 0 ? [Piece(scene, pieces[layout.Range(0, pieces.Length)], block, isLow, layout, width)] : [];
            list.Add(building);
            cursor += width;
            index++;
        }

        var bg = group.AddComponent<BuildingGroup>();
        bg.buildings = [.. list];
        bg.groupEdge = WorldParts.Object(scene, "GroupEdge", group, GroupLength, 0);
        return bg;
    }

    private static SceneObject Piece(EngineScene scene, Sprite sprite, SceneObject block, bool isLow, GameRandom layout, float blockWidth)
    {
        var size = sprite.WorldSize;
        var x = layout.Range(-0.3f, 0.3f) * (blockWidth - size.X);
        var piece = WorldParts.Object(scene, "Piece", block, x, 0);
        WorldParts.Picture(piece, sprite, SortingOrder.Hazards, 0);
        var sign = isLow ? 1 : -1;
        WorldParts.Box(piece, size.X * 0.8f, size.Y * 0.9f, PhysicsLayers.Solid, offsetY: sign * size.Y * 0.45f);
        return piece;
    }
}
