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

    /// <summary>How far ahead in time hazards are taken into account: enough to climb or drop across the gap.</summary>
    private const float LookAheadSeconds = 2.2f;
    private const float CraftHalfWidth = 0.6f;
    private const float CraftHalfHeight = 0.42f;
    private const float Gravity = 15f;
    private const float ReactionSeconds = 0.04f;
    private const float Hop = 0.8f;

    /// <summary>The rooftop pieces on both grounds reach about this far into the gap.</summary>
    private const float PieceReach = 0.8f;

    private readonly List<(float Low, float High)> _blocked = [];
    private readonly ColumnBoxes _columnBoxes = new();
    private const int History = 6;

    private readonly float[] _history = new float[History];
    private int _cursor;
    private float _lastY = float.NaN;
    private float _pickupY = float.NaN;

    /// <summary>Whether to hold the pointer this frame.</summary>
    public bool WantsHold(GameController game, float frameDelta)
    {
        var craft = game.player.Transform.Position;

        // Physics moves the craft 50 times a second and frames come 60 times: judge the speed over a few frames.
        var velocity = float.IsNaN(_lastY) ? 0 : (craft.Y - _history[_cursor]) / (frameDelta * History);
        if (float.IsNaN(_lastY))
        {
            Array.Fill(_history, craft.Y);
        }

        _history[_cursor] = craft.Y;
        _cursor = (_cursor + 1) % History;
        _lastY = craft.Y;

        var floor = game.lowGround.Transform.Position.Y + PieceReach;
        var ceiling = game.highGround.Transform.Position.Y - PieceReach;
        var target = ChooseHeight(game, craft.X, craft.Y, floor, ceiling);

        // A press stops a fall at once (the climb sets the speed), but a release coasts on upwards
        // until gravity has eaten the climb: let go that much early.
        var predicted = velocity > 0
            ? craft.Y + (velocity * velocity / (2 * Gravity)) + (velocity * ReactionSeconds)
            : craft.Y + (velocity * ReactionSeconds);
        return predicted < target;
    }

    public void Reset() => _lastY = float.NaN;

    private float ChooseHeight(GameController game, float craftX, float craftY, float floor, float ceiling)
    {
        // The craft hovers in hops: a tap lifts it about Hop above where it was caught.
        var low = floor + CraftHalfHeight;
        var high = ceiling - CraftHalfHeight - Hop;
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
            var score = (MathF.Min(clearance, 1.5f) * (clearance < 0 ? 6 : 3))
                - (MathF.Abs(y - craftY) * 0.1f)
                - (MathF.Abs(y - middle) * 0.45f);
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

    /// <summary>
    /// Room around the band [y, y + Hop] the craft sweeps while hovering there; negative by how deep it
    /// overlaps something, so that when nothing is safe the least bad height still wins.
    /// </summary>
    private float Clearance(float y)
    {
        var top = y + Hop;
        var clearance = 10f;
        foreach (var (blockLow, blockHigh) in _blocked)
        {
            var room = top < blockLow ? blockLow - top
                : y > blockHigh ? y - blockHigh
                : -MathF.Min(top - blockLow, blockHigh - y);
            clearance = MathF.Min(clearance, room);
        }

        return clearance;
    }

    private void CollectHazards(GameController game, float craftX)
    {
        if (game.obstacleController is not { } obstacles)
        {
            return;
        }

        var columns = obstacles.obstacles;
        _columnBoxes.Follow(columns);
        for (var i = 0; i < columns.Length; i++)
        {
            var column = columns[i];
            if (column.SceneObject.ActiveInHierarchy && _columnBoxes[i] is { SceneObject.ActiveInHierarchy: true } box)
            {
                var solid = box.Transform.Position;
                Block(solid.X, solid.Y, column.speed, box, craftX, 0.35f, 0);
            }
        }

        foreach (var drone in obstacles.enemies)
        {
            if (drone.SceneObject.ActiveInHierarchy && drone.boxCollider.Enabled)
            {
                // Keep out of a lit drone's cone as well: being spotted makes it faster.
                var below = drone.spotlight.ActiveInHierarchy ? 0.5f : 0f;
                Block(drone.Transform.Position.X, drone.Transform.Position.Y, drone.speed, drone.boxCollider, craftX, 0.35f, below);
            }
        }
    }

    /// <summary>Marks a hazard's height band as taken when it will reach the craft within the look-ahead time.</summary>
    private void Block(float x, float y, float speed, BoxCollider2D box, float craftX, float pad, float extraBelow)
    {
        var halfWidth = box.Size.X * 0.5f;
        var reach = MathF.Max(speed, 0.5f) * LookAheadSeconds;
        if (x + halfWidth < craftX - CraftHalfWidth - 0.3f || x - halfWidth > craftX + CraftHalfWidth + reach)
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
