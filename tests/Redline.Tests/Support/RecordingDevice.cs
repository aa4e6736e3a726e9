using Redline.Platform;

namespace Redline.Tests.Support;

public sealed class RecordingDevice : IDevice
{
    public bool IsNetworkReachable { get; set; }
    public int StorePagesOpened { get; private set; }
    public bool QuitRequested { get; private set; }
    public void OpenStorePage() => StorePagesOpened++;
    public void Quit() => QuitRequested = true;
    public List<string> Logged { get; } = [];
    public void Log(string line) => Logged.Add(line);
}
