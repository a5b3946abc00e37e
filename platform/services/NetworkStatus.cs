using System.Net.NetworkInformation;

namespace NightGym.Platform;

/// <summary>Whether the network is reachable, as the operating system reports it.</summary>
public class NetworkStatus
{
    private readonly bool _forceOffline;

    public NetworkStatus(bool forceOffline) => _forceOffline = forceOffline;

    /// <summary>True when a non-loopback interface is up, unless offline is forced.</summary>
    public virtual bool IsReachable
    {
        get
        {
            if (_forceOffline)
            {
                return false;
            }
            try
            {
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (nic.OperationalStatus == OperationalStatus.Up
                        && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback
                        && nic.NetworkInterfaceType != NetworkInterfaceType.Tunnel)
                    {
                        return true;
                    }
                }
            }
            catch (NetworkInformationException)
            {
                return false;
            }
            return false;
        }
    }
}
