/*
 * Checks how SystemReachability turns a list of network interfaces into a NetworkReachability
 * value. Cases are written as short text entries, which Parse turns into fake interfaces, and the
 * list reaches the class through a delegate, so no result depends on the real adapters of the
 * machine. The other test makes that delegate throw.
 */
using System.Net.NetworkInformation;
using Brumvale.Engine.Services;

namespace Brumvale.Engine.Tests.Services;

public sealed class SystemReachabilityTests
{
    /// <summary>
    /// Only status and type are set here. A check that read another member, such as the name, would
    /// meet the base class's behaviour, which is to throw.
    /// </summary>
    private sealed class FakeInterface(OperationalStatus status, NetworkInterfaceType type) : NetworkInterface
    {
        public override OperationalStatus OperationalStatus => status;

        public override NetworkInterfaceType NetworkInterfaceType => type;
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.NotReachable, "Up Loopback", "Up Tunnel", "Down Ethernet", "Dormant Wireless80211", "Unknown Ethernet")]
    [InlineData(NetworkReachability.ReachableViaLocalArea, "Up Loopback", "Up Ethernet")]
    [InlineData(NetworkReachability.ReachableViaLocalArea, "Down Ethernet", "Up Wireless80211")]
    [InlineData(NetworkReachability.ReachableViaLocalArea, "Up Wwanpp")]
    public void Any_interface_up_other_than_loopback_or_a_tunnel_means_a_network(NetworkReachability expected, params string[] interfaces)
    {
        var table = interfaces.Select(Parse).ToArray();

        Assert.Equal(expected, new SystemReachability(() => table).Current);
    }

    [Fact]
    public void A_platform_that_cannot_list_its_interfaces_means_no_network()
    {
        var reachability = new SystemReachability(() => throw new NetworkInformationException(13));

        Assert.Equal(NetworkReachability.NotReachable, reachability.Current);
    }

    /// <summary>
    /// An entry is a status, one space and a type, both spelled as in the enums: "Down Ethernet"
    /// gives OperationalStatus.Down and NetworkInterfaceType.Ethernet. A misspelt name throws and
    /// fails the case.
    /// </summary>
    private static NetworkInterface Parse(string entry)
    {
        var parts = entry.Split(' ');
        return new FakeInterface(Enum.Parse<OperationalStatus>(parts[0]), Enum.Parse<NetworkInterfaceType>(parts[1]));
    }
}
