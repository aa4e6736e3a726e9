using Redline.Platform;

namespace Redline.Tests.Support;

public sealed class RecordingDevice : IDevice
{
    public bool IsNetworkReachable { get; set; }
    public string StorePage { get; set; } = "https://redline.example/rate";

    /// How the next opening of the store page goes; Waiting holds it until a test sets the outcome.
    public StoreOpening NextOpening { get; set; } = StoreOpening.Opened;
    public StoreOpening StoreOpening { get; set; }
    public int StorePagesOpened { get; private set; }
    public bool QuitRequested { get; private set; }

    public void OpenStorePage()
    {
        StorePagesOpened++;
        StoreOpening = NextOpening;
    }

    public void Quit() => QuitRequested = true;
    public List<string> Logged { get; } = [];
    public void Log(string line) => Logged.Add(line);
}
