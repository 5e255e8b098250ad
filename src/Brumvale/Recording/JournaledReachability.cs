using Brumvale.Engine.Services;

namespace Brumvale.Recording;

/// <summary>The network's state as the game reads it, through a journal so a replay sees what the launch saw.</summary>
public sealed class JournaledReachability(IReachability machine, ReadJournal journal) : IReachability
{
    public NetworkReachability Current => (NetworkReachability)journal.Read(() => (int)machine.Current);
}
