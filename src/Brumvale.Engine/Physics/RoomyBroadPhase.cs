using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brumvale.Engine.Physics;

/// <summary>
/// Aether's broad phase, with more room around every moving shape. A wall set to a new pose each step leaves
/// Aether's thin margin every step or two and is taken out of the tree and put back; walls that move together
/// all do it in the same step, which made a step several times dearer than the next. With a wider margin a
/// moving shape keeps its place in the tree for many steps. Each shape that leaves its box gets the next of a few
/// sizes of room in turn, so the pieces of a column, all moving alike, spread their next re-inserts over
/// several steps instead of coming back to the tree together. Only the candidate pairs change: whether two shapes
/// touch is still decided by their real outlines, and a pair is still found as soon as their boxes meet.
/// </summary>
internal sealed class RoomyBroadPhase : IBroadPhase
{
    /// <summary>The least room, in world units on every side of a moved shape, beyond Aether's own margin.</summary>
    internal const float Room = 0.5f;

    /// <summary>How much room each size adds to the one before it.</summary>
    internal const float RoomStep = 0.25f;

    /// <summary>How many sizes of room are handed out in turn.</summary>
    internal const int RoomSizes = 5;

    private readonly DynamicTreeBroadPhase _tree = new();
    private int _nextSize;

    public int ProxyCount => _tree.ProxyCount;

    public void UpdatePairs(BroadphaseDelegate callback) => _tree.UpdatePairs(callback);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestOverlap(proxyIdA, proxyIdB);

    public int AddProxy(ref AABB aabb) => _tree.AddProxy(ref aabb);

    public void RemoveProxy(int proxyId) => _tree.RemoveProxy(proxyId);

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector2 displacement)
    {
        _tree.GetFatAABB(proxyId, out var fat);
        if (fat.Contains(ref aabb))
        {
            return;
        }

        var room = Room + (RoomStep * _nextSize);
        _nextSize = (_nextSize + 1) % RoomSizes;
        var roomy = aabb;
        roomy.LowerBound -= new AetherVector2(room, room);
        roomy.UpperBound += new AetherVector2(room, room);
        _tree.MoveProxy(proxyId, ref roomy, displacement);
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => _tree.SetProxy(proxyId, ref proxy);

    public FixtureProxy GetProxy(int proxyId) => _tree.GetProxy(proxyId);

    public void TouchProxy(int proxyId) => _tree.TouchProxy(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);

    public void ShiftOrigin(AetherVector2 newOrigin) => _tree.ShiftOrigin(newOrigin);
}
