using nkast.Aether.Physics2D.Dynamics;

namespace Brumvale.Engine.Physics;

/// <summary>
/// Which of the 32 layers meet. Every pair meets until told otherwise; the table stays symmetric,
/// so a layer's row doubles as the fixture mask Aether filters pairs with.
/// </summary>
internal sealed class CollisionLayers
{
    public const int Count = 32;

    private readonly uint[] _rows = new uint[Count];

    public CollisionLayers() => Array.Fill(_rows, uint.MaxValue);

    /// <summary>Bumped on every change, so colliders know to refresh their masks.</summary>
    public int Version { get; private set; }

    public static void Check(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer, name);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count, name);
    }

    public static Category CategoryOf(int layer) => (Category)(1 << layer);

    public void Set(int layerA, int layerB, bool collide)
    {
        Check(layerA, nameof(layerA));
        Check(layerB, nameof(layerB));
        if (collide)
        {
            _rows[layerA] |= 1u << layerB;
            _rows[layerB] |= 1u << layerA;
        }
        else
        {
            _rows[layerA] &= ~(1u << layerB);
            _rows[layerB] &= ~(1u << layerA);
        }

        Version++;
    }

    public bool Collide(int layerA, int layerB)
    {
        Check(layerA, nameof(layerA));
        Check(layerB, nameof(layerB));
        return (_rows[layerA] & (1u << layerB)) != 0;
    }

    public Category MaskOf(int layer) => (Category)unchecked((int)_rows[layer]);
}
