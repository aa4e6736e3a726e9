using Redline.Platform;

namespace Redline.Desktop;

/// The machine as a headless run sees it: its network, no store page to open, and a quit that ends the run.
internal sealed class HeadlessDevice(NetworkReachability network) : IDevice
{
    public bool QuitRequested { get; private set; }
    public bool IsNetworkReachable => network.IsReachable;
    public void OpenStorePage() { }
    public void Quit() => QuitRequested = true;
}
