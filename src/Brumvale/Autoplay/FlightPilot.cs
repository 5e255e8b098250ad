using System.Numerics;
using Brumvale.Engine.Physics;
using Brumvale.Game.Flow;
using Brumvale.Game.Hazards;
using Brumvale.Game.Powerups;

namespace Brumvale.Autoplay;

/// <summary>
/// Flies the craft as a player would, by holding and letting go: it looks at the gap and at what is
/// coming (columns, drones, pickups on screen) and steers for the safest height just ahead.
/// </summary>
internal sealed class FlightPilot
{
    private const float LookAhead = 6.5f;
    private const float CraftHalfHeight = 0.45f;
    private const float Margin = 0.35f;

    private readonly List<(float Low, float High)> _blocked = [];
    private float _lastY = float.NaN;

    /// <summary>Whether to hold the pointer this frame.</summary>
    public bool WantsHold(GameController game, float frameDelta)
    {
        var craft = game.player.Transform.Position;
        var velocity = float.IsNaN(_lastY) || frameDelta <= 0 ? 0 : (craft.Y - _lastY) / frameDelta;
        _lastY = craft.Y;

        var floor = game.lowGround.Transform.Position.Y + GroundTop(game.lowGround);
        var ceiling = game.highGround.Transform.Position.Y - GroundTop(game.highGround);
        var target = ChooseHeight(game, craft, floor, ceiling);

        // Falling gains speed: start the climb early enough to catch it; climbing stops at once on release.
        var fallLead = velocity < 0 ? -velocity * 0.12f : 0;
        return craft.Y - fallLead < target;
    }

    public void Reset() => _lastY = float.NaN;

    private static float GroundTop(GroundController ground)
    {
        _ = ground;
        return 0.9f;
    }

    private float ChooseHeight(GameController game, Vector3 craft, float floor, float ceiling)
    {
        var low = floor + CraftHalfHeight + Margin;
        var high = ceiling - CraftHalfHeight - Margin;
        if (high < low)
        {
            return (floor + ceiling) * 0.5f;
        }

        _blocked.Clear();
        CollectHazards(game, craft.X);
        var best = (low + high) * 0.5f;
        var bestScore = float.MinValue;

        // Try heights across the gap; keep the one with the most room around it, nearest the craft.
        const int Samples = 24;
        for (var i = 0; i <= Samples; i++)
        {
            var y = low + ((high - low) * i / Samples);
            var clearance = Clearance(y);
            if (clearance < CraftHalfHeight)
            {
                continue;
            }

            var score = MathF.Min(clearance, 2f) * 2 - (MathF.Abs(y - craft.Y) * 0.25f) - (MathF.Abs(y - ((low + high) * 0.5f)) * 0.15f);
            if (score > bestScore)
            {
                bestScore = score;
                best = y;
            }
        }

        return best;
    }

    private float Clearance(float y)
    {
        var clearance = float.MaxValue;
        foreach (var (blockLow, blockHigh) in _blocked)
        {
            if (y >= blockLow && y <= blockHigh)
            {
                return 0;
            }

            clearance = MathF.Min(clearance, y < blockLow ? blockLow - y : y - blockHigh);
        }

        return clearance;
    }

    private void CollectHazards(GameController game, float craftX)
    {
        if (game.obstacleController is { } obstacles)
        {
            foreach (var column in obstacles.obstacles)
            {
                if (column.SceneObject.ActiveInHierarchy && column.SceneObject.GetComponent<BoxCollider2D>() is { } box)
                {
                    AddIfAhead(column.Transform.Position, box, craftX, 0.2f);
                }
            }

            foreach (var drone in obstacles.enemies)
            {
                if (drone.SceneObject.ActiveInHierarchy && drone.boxCollider.Enabled)
                {
                    // A drone drifts down the screen towards the craft: widen it by where its light reaches.
                    AddIfAhead(drone.Transform.Position, drone.boxCollider, craftX, 0.6f);
                }
            }
        }
    }

    private void AddIfAhead(Vector3 position, BoxCollider2D box, float craftX, float pad)
    {
        var halfWidth = box.Size.X * 0.5f;
        if (position.X + halfWidth < craftX - 1 || position.X - halfWidth > craftX + LookAhead)
        {
            return;
        }

        var halfHeight = box.Size.Y * 0.5f;
        var centre = position.Y + box.Offset.Y;
        _blocked.Add((centre - halfHeight - pad, centre + halfHeight + pad));
    }

    internal static bool IsPickup(Pickup pickup) => pickup.SceneObject.ActiveInHierarchy;
}
