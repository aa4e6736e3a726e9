using System.Runtime.Versioning;
namespace Redline.Tests.Store;

/// A fresh folder under the system temp folder, removed with everything in it when disposed.
// Permission bits and links are set the Unix way; the game saves under XDG folders.
[UnsupportedOSPlatform("windows")]
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "redline-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// Names of everything in the folder, sorted, so a test can see what a save left behind.
    public string[] Entries() =>
        Directory.GetFileSystemEntries(Path).Select(p => System.IO.Path.GetFileName(p)).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        // Tests lock things down to make saving or reading fail; open them up again so the delete goes through.
        Open(Path);
        foreach (var entry in new DirectoryInfo(Path).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
            Open(entry.FullName);
        Directory.Delete(Path, recursive: true);
    }

    static void Open(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return; // chmod follows links, and some point nowhere
        var all = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        File.SetUnixFileMode(path, all);
    }
}
