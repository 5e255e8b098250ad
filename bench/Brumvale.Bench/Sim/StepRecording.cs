/*
 * Stores recorded steps in flat lists, with the index of each step's first move and first filter,
 * so that a step is read back as a slice without copying. Add appends a step and takes a new
 * layout only when the world no longer matches the last one.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Brumvale.Bench.Sim;

/// <summary>
/// The moves of a stretch of steps, flat: per step the layout of the world (shared until it changes), then one
/// move per body and one filter per shape, in the world's order.
/// </summary>
internal sealed class StepRecording
{
    private readonly List<WorldLayout> _layoutOfStep = [];
    private readonly List<int> _firstMove = [];
    private readonly List<int> _firstFilter = [];
    private readonly List<BodyMove> _moves = [];
    private readonly List<ShapeFilter> _filters = [];
    private WorldLayout? _layout;

    public int Steps => _layoutOfStep.Count;

    public WorldLayout LayoutOf(int step) => _layoutOfStep[step];

    /// <summary>
    /// A view straight into the list's storage: use it up before the next Add or Clear.
    /// </summary>
    public ReadOnlySpan<BodyMove> MovesOf(int step)
        => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_moves)[_firstMove[step]..End(_firstMove, _moves.Count, step)];

    public ReadOnlySpan<ShapeFilter> FiltersOf(int step)
        => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_filters)[_firstFilter[step]..End(_firstFilter, _filters.Count, step)];

    /// <summary>
    /// The current layout is kept, so an unchanged world goes on sharing the same object after a
    /// clear.
    /// </summary>
    public void Clear()
    {
        _layoutOfStep.Clear();
        _firstMove.Clear();
        _firstFilter.Clear();
        _moves.Clear();
        _filters.Clear();
    }

    public void Add(World world)
    {
        if (_layout is null || !_layout.Matches(world))
        {
            _layout = WorldLayout.Of(world);
        }

        _layoutOfStep.Add(_layout);
        _firstMove.Add(_moves.Count);
        _firstFilter.Add(_filters.Count);
        foreach (var body in world.BodyList)
        {
            _moves.Add(BodyMove.Of(body));
            foreach (var fixture in body.FixtureList)
            {
                _filters.Add(new ShapeFilter(fixture.CollisionCategories, fixture.CollidesWith));
            }
        }
    }

    /// <summary>
    /// A step ends where the next begins, the last at the total: with firsts 0 and 3 and total 5,
    /// step 0 ends at 3 and step 1 at 5.
    /// </summary>
    private int End(List<int> firsts, int total, int step) => step + 1 < Steps ? firsts[step + 1] : total;
}
