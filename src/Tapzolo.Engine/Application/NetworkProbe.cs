using System.Net.NetworkInformation;

namespace Tapzolo.Engine.Application;

/// <summary>
/// Answers whether any network interface other than loopback is up. A desktop has no carrier network, so
/// a working interface counts as the local area network; it says nothing about whether a server answers.
/// </summary>
internal static class NetworkProbe
{
    public static InternetReachability Current()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable()) return InternetReachability.NotReachable;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up
                    && nic.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
                    return InternetReachability.ReachableViaLocalAreaNetwork;
            }
            return InternetReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return InternetReachability.NotReachable;
        }
    }
}
