using Brumvale.Engine.Physics;
using Brumvale.Game.Flow;
using Brumvale.Game.Hazards;
using Brumvale.Game.Powerups;

namespace Brumvale.Autoplay;

/// <summary>
/// Flies the craft as a player would, by holding and letting go: it looks at the gap and at what is on
/// screen ahead (columns, drones, pickups) and steers for the safest height just in front of it.
/// </summary>
internal sealed class FlightPilot
{
    private const float LookAhead = 6f;
    private const float CraftHalfHeight = 0.3f;

    /// <summary>The rooftop pieces on both grounds reach about this far into the gap.</summary>
    private const float PieceReach = 0.8f;

    private readonly List<(float Low, float High)> _blocked = [];
    private float _lastY = float.NaN;
    private float _pickupY = float.NaN;

    /// <summary>Whether to hold the pointer this frame.</summary>
    public bool WantsHold(GameController game, float frameDelta)
    {
        var craft = game.player.Transform.Position;
        var velocity = float.IsNaN(_lastY) || frameDelta <= 0 ? 0 : (craft.Y - _lastY) / frameDelta;
        _lastY = craft.Y;

        var floor = game.lowGround.Transform.Position.Y + PieceReach;
        var ceiling = game.highGround.Transform.Position.Y - PieceReach;
        var target = ChooseHeight(game, craft.X, craft.Y, floor, ceiling);

        // A fall gains speed, so the climb starts early enough to catch it; a climb stops at once on release.
        var lead = velocity < 0 ? -velocity * 0.1f : velocity * 0.03f;
        return craft.Y + (velocity < 0 ? -lead : lead) < target;
    }

    public void Reset() => _lastY = float.NaN;

    private float ChooseHeight(GameController game, float craftX, float craftY, float floor, float ceiling)
    {
        var low = floor + CraftHalfHeight;
        var high = ceiling - CraftHalfHeight;
        var middle = (low + high) * 0.5f;
        if (high <= low)
        {
            return middle;
        }

        _blocked.Clear();
        _pickupY = float.NaN;
        CollectHazards(game, craftX);
        CollectPickup(game, craftX);

        var best = middle;
        var bestScore = float.MinValue;
        const int Samples = 32;
        for (var i = 0; i <= Samples; i++)
        {
            var y = low + ((high - low) * i / Samples);
            var clearance = Clearance(y);
            var score = (MathF.Min(clearance, 1.5f) * 3)
                - (MathF.Abs(y - craftY) * 0.3f)
                - (MathF.Abs(y - middle) * 0.2f);
            if (!float.IsNaN(_pickupY) && clearance > 0.6f)
            {
                score -= MathF.Abs(y - _pickupY) * 0.8f;
            }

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
        var clearance = 10f;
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
        if (game.obstacleController is not { } obstacles)
        {
            return;
        }

        foreach (var column in obstacles.obstacles)
        {
            if (column.SceneObject.ActiveInHierarchy && column.SceneObject.GetComponent<BoxCollider2D>() is { } box)
            {
                Block(column.Transform.Position.X, column.Transform.Position.Y, box, craftX, 0.25f, 0);
            }
        }

        foreach (var drone in obstacles.enemies)
        {
            if (drone.SceneObject.ActiveInHierarchy && drone.boxCollider.Enabled)
            {
                // Keep out of a lit drone's cone as well: being spotted makes it faster.
                var below = drone.spotlight.ActiveInHierarchy ? 1.2f : 0.35f;
                Block(drone.Transform.Position.X, drone.Transform.Position.Y, drone.boxCollider, craftX, 0.35f, below);
            }
        }
    }

    private void Block(float x, float y, BoxCollider2D box, float craftX, float pad, float extraBelow)
    {
        var halfWidth = box.Size.X * 0.5f;
        if (x + halfWidth < craftX - 1.2f || x - halfWidth > craftX + LookAhead)
        {
            return;
        }

        var halfHeight = box.Size.Y * 0.5f;
        var centre = y + box.Offset.Y;
        _blocked.Add((centre - halfHeight - pad - extraBelow - CraftHalfHeight, centre + halfHeight + pad + CraftHalfHeight));
    }

    private void CollectPickup(GameController game, float craftX)
    {
        if (game.powerupController is not { } powerups)
        {
            return;
        }

        var nearest = float.MaxValue;
        Consider(powerups.shieldPowerups, craftX, ref nearest);
        Consider(powerups.groundMovers, craftX, ref nearest);
    }

    private void Consider(Pickup[] pickups, float craftX, ref float nearest)
    {
        foreach (var pickup in pickups)
        {
            var p = pickup.Transform.Position;
            var visible = pickup.spriteRenderer is { Alpha: > 0.5f };
            if (visible && p.X > craftX && p.X < craftX + LookAhead && p.X < nearest)
            {
                nearest = p.X;
                _pickupY = p.Y;
            }
        }
    }
}
