/*
 * Plants a symbolic link where a writer is about to make its temporary file, or where the store
 * makes its lock, then runs the real writer in this process. Target and PlantedAt give the two
 * ends of the link, and LeftAlone checks the far end afterwards. Each case must also show that the
 * write itself succeeded, since a writer that merely gave up would leave the target alone too. The
 * folder and the log are shared by the helpers, and xUnit makes a new instance for each case, so
 * nothing carries over.
 */
using System.Runtime.Versioning;
using Redline.Desktop.Replays;
using Redline.Desktop.Save;
using Redline.Desktop.Window;
using Redline.Platform;

namespace Redline.Tests.Store;

/// Symbolic links planted under the names the game writes to: its temporary files and its lock. Whatever a link
/// leads to, a file there or nothing at all, the game never writes or makes a file through it.
// Links are made the Unix way.
[UnsupportedOSPlatform("windows")]
public sealed class PlantedLinkTests : IDisposable
{
    const string Victim = "the player's own file\n";

    readonly TempFolder temp = new();
    readonly StringWriter log = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Makes the folder on first use; later reads find it there and change nothing.
    /// </summary>
    string Elsewhere => Directory.CreateDirectory(temp["elsewhere"]).FullName;

    /// Where a planted link leads: a file of the player's, or a name where nothing is yet.
    string Target(bool fileThere)
    {
        // With no file there the folder still exists, so a write through the link could make the
        // file, and LeftAlone would see it.
        var target = Path.Combine(Elsewhere, "victim");
        if (fileThere) File.WriteAllText(target, Victim);
        return target;
    }

    static void LeftAlone(string target, bool fileThere)
    {
        if (fileThere) Assert.Equal(Victim, File.ReadAllText(target));
        // The listing catches what the text check cannot: a file made through a link to nothing,
        // or a temporary file left beside the target.
        Assert.Equal(fileThere ? ["victim"] : Array.Empty<string>(), Directory.GetFileSystemEntries(Path.GetDirectoryName(target)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// The writers run inside the test process, so its own id gives the very name they will use.
    /// </summary>
    static string PlantedAt(string file) => $"{file}.{Environment.ProcessId}.tmp";

    /// <summary>
    /// These names pick the case in the test's switch; one without a case of its own falls to the
    /// default and only tries the window's place again.
    /// </summary>
    public static TheoryData<string, bool> Writers => new()
    {
        { "the save", true }, { "the save", false },
        { "a record run", true }, { "a record run", false },
        { "the window's place", true }, { "the window's place", false },
        { "a replay", true }, { "a replay", false },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_link_at_a_temporary_files_name_is_never_written_through(string writer, bool fileThere)
    {
        var target = Target(fileThere);
        string written;
        switch (writer)
        {
            case "the save":
                using (var store = new JsonFileStore(temp.Path, log))
                {
                    // Planted once the store has cleaned up at its start, just before it writes.
                    written = store.FilePath;
                    File.CreateSymbolicLink(PlantedAt(written), target);
                    store.SetInt("best", 7);
                    store.Save();
                    store.Flush();
                }
                StoreAssert.FileHolds(written, new Dictionary<string, int> { ["best"] = 7 });
                break;
            case "a record run":
                var runs = new RecordFiles(temp.Path, log);
                written = runs.PathOf(0, 1);
                // The link needs its folder before the first run is kept.
                Directory.CreateDirectory(runs.Folder);
                File.CreateSymbolicLink(PlantedAt(written), target);
                runs.Keep(0, 1, [1f, 2f, 3f], new RunRide(1, 1));
                // Three samples went in, so three must come back, though the buffer has room for
                // ten.
                Assert.Equal(3, runs.Read(0, 1, new float[10], out _));
                break;
            case "a replay":
                var shelf = new ReplayShelf(ReplayShelf.In(temp.Path), null, log);
                written = Path.Combine(shelf.Folder, ReplayShelf.RecordName(car: false, 1));
                Directory.CreateDirectory(shelf.Folder);
                // Replays are written under a hidden name.
                var hidden = Path.Combine(shelf.Folder, "." + Path.GetFileName(written));
                File.CreateSymbolicLink(PlantedAt(hidden), target);
                shelf.Keep(new RaceRecorder.Finished("# redline replay 1\n", Car: false, 1, Record: true));
                shelf.Flush();
                Assert.Equal("# redline replay 1\n", File.ReadAllText(written));
                // The link was planted at the hidden name, so the check for leftovers below must
                // look there and not beside the finished replay.
                written = hidden;
                break;
            default:
                written = Path.Combine(temp.Path, WindowMemory.FileName);
                File.CreateSymbolicLink(PlantedAt(written), target);
                WindowMemory.Write(temp.Path, new WindowPlace(10, 20, 1280, 720, false), log);
                Assert.Equal(new WindowPlace(10, 20, 1280, 720, false), WindowMemory.Read(temp.Path, log));
                break;
        }

        LeftAlone(target, fileThere);
        // LinkTarget is read from the link itself, so a link to nothing still counts as left
        // behind.
        Assert.False(Path.Exists(PlantedAt(written)) || new FileInfo(PlantedAt(written)).LinkTarget is not null);
        Assert.Empty(log.ToString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_under_the_locks_name_is_replaced_by_the_folders_own_lock_which_still_keeps_a_second_game_out(bool fileThere)
    {
        var target = Target(fileThere);
        // Planted before the store opens, as the lock is taken in its constructor.
        File.CreateSymbolicLink(temp[SaveLock.FileName], target);

        using (var store = new JsonFileStore(temp.Path, log))
        {
            Assert.Null(new FileInfo(temp[SaveLock.FileName]).LinkTarget);
            Assert.Throws<SaveInUseException>(() => new JsonFileStore(temp.Path, new StringWriter()));
            store.SetInt("best", 7);
            store.Save();
            store.Flush();
            Assert.Equal(SaveStatus.Saving, store.Status);
        }

        // Checked after the store is closed, so that closing is covered as well.
        LeftAlone(target, fileThere);
        StoreAssert.FileHolds(temp[JsonFileStore.FileName], new Dictionary<string, int> { ["best"] = 7 });
        Assert.Empty(log.ToString());
    }
}
