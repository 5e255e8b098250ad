using System.Net.NetworkInformation;

namespace Brumvale.Engine.Services;

/// <summary>
/// The platform's own word on the network: reachable when any interface other than loopback or a tunnel
/// is up. It only reads the interface table, never sends anything, and asks afresh on every read.
/// </summary>
public sealed class SystemReachability : IReachability
{
    private readonly Func<NetworkInterface[]> _interfaces;

    public SystemReachability()
        : this(NetworkInterface.GetAllNetworkInterfaces)
    {
    }

    internal SystemReachability(Func<NetworkInterface[]> interfaces) => _interfaces = interfaces;

    public NetworkReachability Current
    {
        get
        {
            try
            {
                foreach (var candidate in _interfaces())
                {
                    if (candidate.OperationalStatus == OperationalStatus.Up
                        && candidate.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
                    {
                        return NetworkReachability.ReachableViaLocalArea;
                    }
                }
            }
            catch (Exception)
            {
                // A platform that cannot list its interfaces has, as far as the game knows, no network.
            }

            return NetworkReachability.NotReachable;
        }
    }
}
