using System.Net.NetworkInformation;

namespace Redline.Desktop;

/// Whether the machine has a network, as the operating system reports it; --offline makes it answer no,
/// to try what the game does without one.
internal sealed class NetworkReachability(bool offline)
{
    public bool IsReachable
    {
        get
        {
            if (offline) return false;
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
