using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;

namespace Brumvale.Game.Scenery;

/// <summary>The backdrop: it scrolls left and re-enters from the right at one of three heights, its pictures mirrored at random.</summary>
public sealed class BackgroundController : Component
{
    private const float Raised = 1.6f;
    private const float Lowered = -1.6f;

    public SpriteRenderer background = null!;
    public SpriteRenderer midground = null!;
    public SpriteRenderer midgroundVariation = null!;
    public float scrollSpeed = -0.02f;

    public void Move()
    {
        var t = background.Transform;
        var p = t.LocalPosition;
        var x = p.X + (scrollSpeed * GameController.instance!.baseGameSpeed);
        t.LocalPosition = new Vector3(x, p.Y, 0);
        if (x <= -13)
        {
            RespawnBackground();
        }
    }

    public void RespawnBackground()
    {
        var t = background.Transform;
        var height = NextHeight(t.Position.Y);
        t.LocalPosition = new Vector3(15, height, 0);
        var c = Scene.SceneryRandom.Range(1, 100);
        var d = Scene.SceneryRandom.Range(1, 100);
        var e = Scene.SceneryRandom.Range(1, 100);
        midgroundVariation.SceneObject.SetActive(e >= 50);
        var mirrored = e >= 50 ? midgroundVariation : midground;
        mirrored.FlipX = c >= 50;
        mirrored.FlipY = d >= 50;
    }

    /// <summary>The height table: from one of the three heights to one of the other two; any other height stays, without a draw.</summary>
    public float NextHeight(float currentY)
    {
        if (currentY == 0)
        {
            return Scene.SceneryRandom.Range(1, 100) < 50 ? Raised : Lowered;
        }

        if (currentY == Raised)
        {
            return Scene.SceneryRandom.Range(1, 100) < 50 ? 0 : Lowered;
        }

        if (currentY == Lowered)
        {
            return Scene.SceneryRandom.Range(1, 100) < 50 ? 0 : Raised;
        }

        return currentY;
    }

    protected override void OnStart()
        => midgroundVariation.SceneObject.SetActive(Scene.SceneryRandom.Range(1, 100) >= 50);

    protected override void OnFrame()
    {
        // The tick could run without a game controller in the scene; skip it then.
        if (GameController.instance is not { } game || game.player.isDead || game.isPaused)
        {
            return;
        }

        Move();
    }
}
