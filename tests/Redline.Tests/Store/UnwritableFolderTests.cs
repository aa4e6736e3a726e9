using System.Runtime.Versioning;
using Redline.Platform;

namespace Redline.Tests.Store;

// Permission bits and links are set the Unix way; the game saves under XDG folders.
[UnsupportedOSPlatform("windows")]
public sealed class UnwritableFolderTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly StringWriter log = new();

    public void Dispose() => temp.Dispose();

    /// Ways a save can fail that hold even for root, who writes past permission bits;
    /// the read-only folder only when not running as root.
    public static TheoryData<string> Ways()
    {
        var ways = new TheoryData<string> { "under a file", "prefs.json is a folder" };
        if (!Environment.IsPrivilegedProcess) ways.Add("read-only folder");
        return ways;
    }

    /// Sets up the way and returns the folder to hand the store.
    string Block(string way)
    {
        switch (way)
        {
            case "under a file":
                File.WriteAllText(temp["afile"], "not a folder");
                return Path.Combine(temp["afile"], "sub");
            case "prefs.json is a folder":
                // The new file is written first and only the final rename fails, so this also shows it is cleaned up.
                Directory.CreateDirectory(temp[JsonFileStore.FileName]);
                return temp.Path;
            case "read-only folder":
                File.SetUnixFileMode(temp.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return temp.Path;
            default:
                throw new ArgumentOutOfRangeException(nameof(way), way, null);
        }
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_game_plays_on_from_memory_and_says_so_once(string way)
    {
        var folder = Block(way);
        var before = temp.Entries();
        var store = new JsonFileStore(folder, log);

        for (var frame = 0; frame < 1_000; frame++)
        {
            store.SetInt("best", 1_000 - frame);
            store.SetInt("volume", 60);
            store.Save();
        }
        store.Flush();

        Assert.Equal(1, store.GetInt("best"));
        Assert.Equal(60, store.GetInt("volume"));
        Assert.True(store.InMemoryOnly);
        Assert.Single(StoreAssert.Lines(log));
        Assert.Equal(before, temp.Entries());
    }
}
