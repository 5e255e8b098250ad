using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;

namespace Brumvale.Game.Scenery;

/// <summary>One tile of a parallax layer, with the edge marker that says when it has left the view.</summary>
public sealed class Background : Component
{
    public SpriteRenderer sprite = null!;
    public SceneObject backgroundEdge = null!;
    public float targetX;
}
