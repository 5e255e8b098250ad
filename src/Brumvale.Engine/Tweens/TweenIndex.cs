using System.Runtime.InteropServices;

namespace Brumvale.Engine.Tweens;

/// <summary>
/// The live tweens of each target, in the order they were started, so killing a target's tweens visits those
/// alone instead of every tween running. Each target's tweens form a chain through the tweens themselves.
/// </summary>
internal sealed class TweenIndex
{
    private readonly Dictionary<object, Chain> _chains = new(ReferenceEqualityComparer.Instance);

    public void EnsureCapacity(int targets) => _chains.EnsureCapacity(targets);

    public void Add(Tween tween)
    {
        ref var chain = ref CollectionsMarshal.GetValueRefOrAddDefault(_chains, tween.Target!, out var exists);
        if (!exists)
        {
            chain = new Chain(tween, tween);
            return;
        }

        tween.PreviousOnTarget = chain.Last;
        chain.Last.NextOnTarget = tween;
        chain = chain with { Last = tween };
    }

    public void Remove(Tween tween)
    {
        var target = tween.Target!;
        var previous = tween.PreviousOnTarget;
        var next = tween.NextOnTarget;
        tween.PreviousOnTarget = null;
        tween.NextOnTarget = null;
        if (previous is not null)
        {
            previous.NextOnTarget = next;
        }

        if (next is not null)
        {
            next.PreviousOnTarget = previous;
        }

        if (previous is null && next is null)
        {
            _chains.Remove(target);
            return;
        }

        ref var chain = ref CollectionsMarshal.GetValueRefOrNullRef(_chains, target);
        chain = new Chain(previous is null ? next! : chain.First, next is null ? previous! : chain.Last);
    }

    /// <summary>Adds the target's live tweens, oldest first, to the end of the list.</summary>
    public void CollectOn(object target, List<Tween> into)
    {
        if (!_chains.TryGetValue(target, out var chain))
        {
            return;
        }

        for (var tween = chain.First; tween is not null; tween = tween.NextOnTarget)
        {
            into.Add(tween);
        }
    }

    public void Clear() => _chains.Clear();

    private readonly record struct Chain(Tween First, Tween Last);
}
