namespace Brumvale.Engine.Services;

/// <summary>Whether the machine has a network, as the platform reports it.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrier = 1,
    ReachableViaLocalArea = 2,
}

public interface IReachability
{
    NetworkReachability Current { get; }
}

/// <summary>A reachability fixed by whoever builds it: tests, or the --offline switch.</summary>
public sealed class FixedReachability(NetworkReachability value) : IReachability
{
    public NetworkReachability Current { get; set; } = value;
}
