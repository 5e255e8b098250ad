using Brumvale.Engine.Scenes;

namespace Brumvale.Game.Hazards;

/// <summary>The drone's light: a trigger area that tells its drone when the craft flies into it.</summary>
public sealed class EnemySpotlight : Component
{
    public EnemyScript enemyScript = null!;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.CompareTag("Player"))
        {
            enemyScript.SpotlightTriggered(other);
        }
    }
}
