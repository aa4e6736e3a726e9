using System.Diagnostics;
using System.Reflection;
using Redline.Platform;

namespace Redline.Desktop.Window;

/// The desktop machine: its network as the system reports it, the store page in the player's browser,
/// and a quit that closes the window after the frame.
internal sealed class DesktopDevice(TextWriter errors, NetworkReachability network) : IDevice
{
    /// The page the rating control opens; a build setting (-p:RedlineStorePage=URL).
    public static string StorePage { get; } =
        typeof(DesktopDevice).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "StorePage")?.Value ?? "";

    public bool QuitRequested { get; private set; }

    public bool IsNetworkReachable => network.IsReachable;

    public void OpenStorePage()
    {
        // Only a web address goes to the opener, and as one argument: never through a shell.
        if (!Uri.TryCreate(StorePage, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            errors.WriteLine("redline: no store page is set for this build");
            return;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            errors.WriteLine($"redline: cannot open the store page: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    public void Log(string line) => errors.WriteLine(line);
}
