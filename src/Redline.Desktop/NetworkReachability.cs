using System.Net.NetworkInformation;

namespace Redline.Desktop;

/// Whether the machine has a network, as the operating system reports it; --offline makes it answer no,
/// to try what the game does without one. The answer is refreshed on a timer of its own, so that asking
/// in a frame costs nothing: the system's answer takes a look at every interface, and memory to do so.
/// The first answer is asked on another thread as the program starts, and waited for where it is first
/// needed, so that the window does not wait for it to open.
internal sealed class NetworkReachability
{
    static readonly TimeSpan Every = TimeSpan.FromSeconds(2);

    Timer? timer;
    Task? first;
    volatile bool reachable;

    public NetworkReachability(bool offline)
    {
        if (offline) return;
        first = Task.Run(() =>
        {
            reachable = Ask();
            timer = new Timer(_ => reachable = Ask(), null, Every, Every);
        });
    }

    public bool IsReachable
    {
        get
        {
            if (first is { } asking)
            {
                asking.Wait();
                first = null;
            }
            return reachable;
        }
    }

    static bool Ask()
    {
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
