using Redline.Platform;

namespace Redline.Desktop;

/// The machine as a headless run sees it: its network, a store page it has no browser to open, a quit that
/// ends the run, and the platform's log.
internal sealed class HeadlessDevice(NetworkReachability network, TextWriter log) : IDevice
{
    public bool QuitRequested { get; private set; }
    public bool IsNetworkReachable => network.IsReachable;
    public string StorePage => StoreLink.Page;
    public StoreOpening StoreOpening { get; private set; }
    public void OpenStorePage() => StoreOpening = StoreOpening.Failed;
    public void Quit() => QuitRequested = true;

    /// The log goes to standard error, so that the report on standard output stays the run's own.
    public void Log(string line) => log.WriteLine(line);
}
