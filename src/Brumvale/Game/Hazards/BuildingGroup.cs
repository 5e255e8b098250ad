using Brumvale.Engine.Scenes;

namespace Brumvale.Game.Hazards;

/// <summary>A set of buildings with an edge marker; two of them leapfrog to make an endless row.</summary>
public sealed class BuildingGroup : Component
{
    public Building[] buildings = [];
    public SceneObject groupEdge = null!;
}
