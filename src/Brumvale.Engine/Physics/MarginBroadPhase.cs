using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brumvale.Engine.Physics;

/// <summary>
/// The broad phase over Aether's own tree, with a wider AABB margin around every moving shape. A wall set to a
/// new pose each step leaves Aether's thin margin every step or two and is taken out of the tree and put back;
/// walls that move together all do it in the same step, which made a step several times dearer than the next.
/// With a wider margin a moving shape keeps its place in the tree for many steps, and each shape that leaves its
/// box gets the next of a few margins in turn, so the parts of one object, all moving alike, come back to the tree
/// a few at a time. Only the candidate pairs change: whether two shapes touch is still decided by their real
/// outlines, and a pair is still found as soon as their boxes meet. The buffers of moved shapes and found pairs
/// are ready for far more than a run needs, so finding pairs allocates nothing.
/// </summary>
internal sealed class MarginBroadPhase : IBroadPhase
{
    /// <summary>The least margin, in world units on every side of a moved shape, beyond Aether's own.</summary>
    internal const float LeastMargin = 0.5f;

    /// <summary>How much each margin adds to the one before it.</summary>
    internal const float MarginStep = 0.25f;

    /// <summary>How many margins are handed out in turn.</summary>
    internal const int MarginCount = 5;

    private const int NoProxy = -1;
    private const int MovedCapacity = 256;
    private const int PairCapacity = 1024;

    private readonly BroadPhaseQueryCallback _collect;
    private DynamicTree<FixtureProxy> _tree = new();
    private int[] _moved = new int[MovedCapacity];
    private int _movedCount;
    private Pair[] _pairs = new Pair[PairCapacity];
    private int _pairCount;
    private readonly float _leastMargin;
    private readonly int _margins;
    private int _querying;
    private int _nextMargin;

    public MarginBroadPhase(float leastMargin = LeastMargin, int margins = MarginCount)
    {
        _leastMargin = leastMargin;
        _margins = margins;
        _collect = Collect;
    }

    public int ProxyCount { get; private set; }

    /// <summary>
    /// An empty tree again, as if nothing had been in it: shapes put in from here on get the same places and
    /// the same turns of margin as in a world that never held anything.
    /// </summary>
    public void StartAfresh()
    {
        if (ProxyCount != 0)
        {
            throw new InvalidOperationException("the broad phase still holds shapes");
        }

        _tree = new DynamicTree<FixtureProxy>();
        _movedCount = 0;
        _nextMargin = 0;
    }

    public int AddProxy(ref AABB aabb)
    {
        var proxyId = _tree.AddProxy(ref aabb);
        ProxyCount++;
        NoteMoved(proxyId);
        return proxyId;
    }

    public void RemoveProxy(int proxyId)
    {
        for (var i = 0; i < _movedCount; i++)
        {
            if (_moved[i] == proxyId)
            {
                _moved[i] = NoProxy;
            }
        }

        ProxyCount--;
        _tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector2 displacement)
    {
        _tree.GetFatAABB(proxyId, out var fat);
        if (fat.Contains(ref aabb))
        {
            return;
        }

        var margin = _leastMargin + (MarginStep * _nextMargin);
        _nextMargin = (_nextMargin + 1) % _margins;
        var wide = aabb;
        wide.LowerBound -= new AetherVector2(margin, margin);
        wide.UpperBound += new AetherVector2(margin, margin);
        if (_tree.MoveProxy(proxyId, ref wide, displacement))
        {
            NoteMoved(proxyId);
        }
    }

    public void TouchProxy(int proxyId) => NoteMoved(proxyId);

    /// <summary>Every pair whose boxes overlap and of which one has moved, each once, in order of their ids.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        _pairCount = 0;
        for (var i = 0; i < _movedCount; i++)
        {
            _querying = _moved[i];
            if (_querying == NoProxy)
            {
                continue;
            }

            _tree.GetFatAABB(_querying, out var fat);
            _tree.Query(_collect, ref fat);
        }

        _movedCount = 0;
        var pairs = _pairs.AsSpan(0, _pairCount);
        pairs.Sort();
        for (var i = 0; i < pairs.Length; i++)
        {
            if (i > 0 && pairs[i].Equals(pairs[i - 1]))
            {
                continue;
            }

            callback(pairs[i].A, pairs[i].B);
        }
    }

    public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => _tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => _tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);

    public void ShiftOrigin(AetherVector2 newOrigin) => _tree.ShiftOrigin(newOrigin);

    private void NoteMoved(int proxyId)
    {
        if (_movedCount == _moved.Length)
        {
            Array.Resize(ref _moved, _moved.Length * 2);
        }

        _moved[_movedCount++] = proxyId;
    }

    private bool Collect(int proxyId)
    {
        if (proxyId == _querying)
        {
            return true;
        }

        if (_pairCount == _pairs.Length)
        {
            Array.Resize(ref _pairs, _pairs.Length * 2);
        }

        _pairs[_pairCount++] = new Pair(Math.Min(proxyId, _querying), Math.Max(proxyId, _querying));
        return true;
    }

    /// <summary>
    /// Two shapes that may touch, the smaller id first; ordered by the larger id, then the smaller, as Aether
    /// orders them, so contacts are made in the same order as in Aether's own broad phase.
    /// </summary>
    private readonly record struct Pair(int A, int B) : IComparable<Pair>
    {
        public int CompareTo(Pair other) => B != other.B ? B.CompareTo(other.B) : A.CompareTo(other.A);
    }
}
