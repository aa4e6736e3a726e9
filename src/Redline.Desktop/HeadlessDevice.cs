using Redline.Platform;

namespace Redline.Desktop;

/// The machine as a headless run sees it: offline, no store page to open, and a quit that ends the run.
internal sealed class HeadlessDevice : IDevice
{
    public bool QuitRequested { get; private set; }
    public bool IsNetworkReachable => false;
    public void OpenStorePage() { }
    public void Quit() => QuitRequested = true;
}
