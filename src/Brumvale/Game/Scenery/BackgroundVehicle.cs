/*
 * Drives one backdrop vehicle across the view and reuses it for each crossing. Initialize stores
 * the four markers and calls Randomize, which draws direction, layer, size, speed and height and
 * puts the vehicle at its starting side. OnFrame moves it until it has passed its target, then
 * calls Randomize again. Initialize must come before the first unpaused frame, because OnFrame
 * reads the targets.
 */
using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;

namespace Brumvale.Game.Scenery;

/// <summary>A small vehicle crossing the backdrop; past the far end it re-enters with new random looks.</summary>
public sealed class BackgroundVehicle : Component
{
    public const string BackgroundLayer = "Background";
    public const string ForegroundLayer = "Foreground";

    public SpriteRenderer vehicleBody = null!;
    public bool isHeadingRight;
    public Transform? leftOrigin;
    public Transform? leftTarget;
    public Transform? rightOrigin;
    public Transform? rightTarget;
    public float speed = 1;

    /// <summary>
    /// The left pair serves vehicles heading right: they start at leftPoolPosition and finish
    /// beyond leftTarget. The right pair does the same for those heading left.
    /// </summary>
    public void Initialize(Transform leftPoolPosition, Transform leftTarget, Transform rightPoolPosition, Transform rightTarget)
    {
        leftOrigin = leftPoolPosition;
        this.leftTarget = leftTarget;
        rightOrigin = rightPoolPosition;
        this.rightTarget = rightTarget;
        Randomize();
    }

    public void Randomize()
    {
        var random = Scene.SceneryRandom;
        isHeadingRight = random.Range(0, 10) > 4;
        vehicleBody.FlipX = isHeadingRight;
        var onBackground = random.Range(0, 10) > 4;
        vehicleBody.SortingLayer = onBackground ? BackgroundLayer : ForegroundLayer;
        vehicleBody.OrderInLayer = random.Range(2, 5);
        // The size range depends on the layer, so the layer has to be drawn first.
        var s = onBackground ? random.Range(0.2f, 0.35f) : random.Range(0.25f, 0.4f);
        Transform.LocalScale = new Vector3(s, s, s);
        speed = isHeadingRight ? random.Range(0.2f, 0.35f) : random.Range(0.25f, 0.4f);
        var x = (isHeadingRight ? leftOrigin! : rightOrigin!).Position.X;
        Transform.Position = new Vector3(x, random.Range(-4f, 2f), 0);
    }

    protected override void OnStart() => vehicleBody ??= SceneObject.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Vehicles keep crossing after the player has died, unlike the scrolling layers.
    /// </summary>
    protected override void OnFrame()
    {
        // Skip the tick when the scene has no game controller.
        if (GameController.instance is not { } game || game.isPaused)
        {
            return;
        }

        var p = Transform.Position;
        var dt = Scene.Time.DeltaTime;
        if (isHeadingRight)
        {
            Transform.Position = new Vector3(p.X + (speed * dt), p.Y, 0);
            if (Transform.Position.X > leftTarget!.Position.X)
            {
                // The direction is drawn again too, so the vehicle may come back from the side it
                // just left.
                Randomize();
            }
        }
        else
        {
            Transform.Position = new Vector3(p.X - (speed * dt), p.Y, 0);
            if (Transform.Position.X < rightTarget!.Position.X)
            {
                Randomize();
            }
        }
    }
}
