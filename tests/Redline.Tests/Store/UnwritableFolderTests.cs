using System.Runtime.Versioning;
using Redline.Desktop.Save;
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
        var ways = new TheoryData<string> { "under a file", "a folder at the temporary file's name" };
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
            case "a folder at the temporary file's name":
                // The lock is had, and only the new file cannot be made: it is made new, and a folder is no leftover.
                Directory.CreateDirectory(temp[$"{JsonFileStore.FileName}.{Environment.ProcessId}.tmp"]);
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
    public void The_game_plays_on_from_memory_says_so_once_and_tells_at_the_end_what_was_not_saved(string way)
    {
        var folder = Block(way);
        var before = temp.Entries();
        using var store = new JsonFileStore(folder, log, flushPatience: TimeSpan.FromMilliseconds(300));

        for (var frame = 0; frame < 1_000; frame++)
        {
            store.SetInt("best", 1_000 - frame);
            store.SetInt("volume", 60);
            store.Save();
        }
        store.Flush();

        Assert.Equal(1, store.GetInt("best"));
        Assert.Equal(60, store.GetInt("volume"));
        Assert.Equal(SaveStatus.Retrying, store.Status);
        var lines = StoreAssert.Lines(log);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith($"redline: cannot save in {folder} (", lines[0]);
        Assert.EndsWith("); retrying", lines[0]);
        Assert.EndsWith("); the last changes are not saved", lines[1]);
        Assert.Equal(before, StoreAssert.Besides(temp.Entries()));
    }

    /// A save folder deleted while the game runs is made again, with its lock, and the game's values go into
    /// it; unless another game has started on the new folder meanwhile, whose save is then never written over.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_folder_deleted_while_playing_is_made_again_unless_another_game_took_it(bool anotherStarted)
    {
        var folder = temp["save"];
        var store = new JsonFileStore(folder, log);
        store.SetInt("best", 1);
        store.SaveNow();
        Directory.Delete(folder, recursive: true);
        using var other = anotherStarted ? new JsonFileStore(folder, new StringWriter()) : null;
        if (other is not null)
        {
            other.SetInt("best", 50);
            other.SaveNow();
        }

        store.SetInt("best", 2);
        store.Save();
        store.Flush();
        store.Dispose();

        Assert.Equal(anotherStarted ? 50 : 2, ReadBest(Path.Combine(folder, JsonFileStore.FileName)));
        Assert.Equal(anotherStarted ? SaveStatus.Off : SaveStatus.Saving, store.Status);
    }

    static int ReadBest(string path)
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(path));
        return json.RootElement.GetProperty("best").GetInt32();
    }
}
