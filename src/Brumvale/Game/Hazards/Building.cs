using Brumvale.Engine.Scenes;

namespace Brumvale.Game.Hazards;

/// <summary>A building of a row, with its optional obstacle pieces.</summary>
public sealed class Building : Component
{
    public SceneObject[] obstacles = [];
}
