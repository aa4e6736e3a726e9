using System.Diagnostics;
using Redline.Platform;

namespace Redline.Desktop.Window;

/// The desktop machine: its network as the system reports it, the store page in the player's browser,
/// and a quit that closes the window after the frame.
internal sealed class DesktopDevice(TextWriter errors, NetworkReachability network, string? opener = null) : IDevice
{
    /// What hands a web address to the player's browser on each desktop; the address follows as one more
    /// argument. Windows' own "start" is a shell command, which an address must never pass through.
    static string[] SystemOpener =>
        OperatingSystem.IsWindows() ? ["rundll32", "url.dll,FileProtocolHandler"]
        : OperatingSystem.IsMacOS() ? ["open"]
        : ["xdg-open"];

    readonly string[] command = opener is null ? SystemOpener : [opener];

    /// An opener still running after this long has handed the page to a browser that it waits for.
    static readonly TimeSpan OpenerPatience = TimeSpan.FromSeconds(3);

    Process? opening;
    long openingSince;
    StoreOpening state;

    public bool QuitRequested { get; private set; }

    public bool IsNetworkReachable => network.IsReachable;

    public string StorePage => StoreLink.Page;

    public StoreOpening StoreOpening
    {
        get
        {
            if (state == StoreOpening.Waiting) Watch();
            return state;
        }
    }

    public void OpenStorePage()
    {
        opening?.Dispose();
        opening = null;
        // Only a web address goes to the opener, and as one argument: never through a shell.
        if (!Uri.TryCreate(StorePage, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            errors.WriteLine("redline: no store page is set for this build");
            state = StoreOpening.Failed;
            return;
        }
        try
        {
            var start = new ProcessStartInfo(command[0]) { UseShellExecute = false };
            foreach (var argument in command.AsSpan(1)) start.ArgumentList.Add(argument);
            start.ArgumentList.Add(uri.AbsoluteUri);
            opening = Process.Start(start);
            openingSince = Stopwatch.GetTimestamp();
            state = opening is null ? StoreOpening.Failed : StoreOpening.Waiting;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            errors.WriteLine($"redline: cannot open the store page: {e.Message}");
            state = StoreOpening.Failed;
        }
    }

    /// The opener says how it went by its exit code; the frame never waits for it.
    void Watch()
    {
        if (opening is null) return;
        if (opening.HasExited)
        {
            var code = opening.ExitCode;
            opening.Dispose();
            opening = null;
            state = code == 0 ? StoreOpening.Opened : StoreOpening.Failed;
            if (code != 0) errors.WriteLine($"redline: cannot open the store page: {command[0]} ended with code {code}");
        }
        else if (Stopwatch.GetElapsedTime(openingSince) > OpenerPatience)
        {
            state = StoreOpening.Opened;
        }
    }

    public void Quit() => QuitRequested = true;

    public void Log(string line) => errors.WriteLine(line);
}
