using System.Runtime.InteropServices;

namespace Redline.Desktop.Window;

/// Runs native start-up code with the process's error stream pointed at nothing. The sound library
/// prints dozens of lines while it looks for a sound card that is not there; the game says it once, itself.
internal static partial class QuietNativeErrors
{
    const int StandardError = 2;

    public static void While(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        Console.Error.Flush();
        var saved = Dup(StandardError);
        var nothing = Open("/dev/null", 1);
        if (saved < 0 || nothing < 0)
        {
            if (saved >= 0) Close(saved);
            if (nothing >= 0) Close(nothing);
            action();
            return;
        }
        Dup2(nothing, StandardError);
        Close(nothing);
        try
        {
            action();
        }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
