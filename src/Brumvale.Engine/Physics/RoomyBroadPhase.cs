using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brumvale.Engine.Physics;

/// <summary>
/// Aether's broad phase, with more room around every moving shape. A wall set to a new pose each step leaves
/// Aether's thin margin every step or two and is taken out of the tree and put back; walls that move together
/// all do it in the same step, which made a step several times dearer than the next. With a wider margin a
/// moving shape keeps its place in the tree for many steps. Only the candidate pairs change: whether two shapes
/// touch is still decided by their real outlines, and a pair is still found as soon as their boxes meet.
/// </summary>
internal sealed class RoomyBroadPhase : IBroadPhase
{
    /// <summary>World units of room on every side of a moved shape, beyond Aether's own margin.</summary>
    internal const float Room = 0.5f;

    private readonly DynamicTreeBroadPhase _tree = new();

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

        var roomy = aabb;
        roomy.LowerBound -= new AetherVector2(Room, Room);
        roomy.UpperBound += new AetherVector2(Room, Room);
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
