/*
 * Checks that best times and record runs survive on disk, and that bad files under a run's name do
 * no harm. Best times go through BestTimes.Offer into a JsonFileStore, which is flushed, closed
 * and opened again, so the later asserts read what reached the file. Runs go through
 * RecordFiles.Keep and come back through Read, which answers the number of steps, or 0 when there
 * is no usable run. The tests share a temporary folder and a log field, and xUnit makes both anew
 * for each case. Asserts on the log pin its wording, or its silence, as part of the behaviour.
 */
using System.Runtime.Versioning;
using Redline.Desktop.Save;
using Redline.Platform;
using Redline.State;

namespace Redline.Tests.Store;

// Uses the Unix-only folder fixture.
[UnsupportedOSPlatform("windows")]
public sealed class RecordKeepingTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly StringWriter log = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Each step differs from the one before, so a lost or shifted step breaks an equality check:
    /// Run(3) is about -8.9, -8.8963, -8.8926. The same count gives the same values again.
    /// </summary>
    static float[] Run(int steps) => [.. Enumerable.Range(0, steps).Select(i => -8.9f + i * 0.0037f)];

    [Fact]
    public void A_best_time_outlives_a_restart_and_only_a_faster_one_replaces_it()
    {
        using (var store = new JsonFileStore(temp.Path, log))
        {
            Assert.True(BestTimes.Offer(store, bike: true, 5, 44_120));
            store.Flush();
        }
        // The first store is closed by now, as its lock would keep a second one out of the folder.
        using (var store = new JsonFileStore(temp.Path, log))
        {
            Assert.Equal(44_120, BestTimes.Of(store, bike: true, 5));
            // Bike and car times of one level are kept apart, and 0 stands for no time set.
            Assert.Equal(0, BestTimes.Of(store, bike: false, 5));
            Assert.False(BestTimes.Offer(store, bike: true, 5, 44_130));
            // A tie is refused as well: 44,120 does not replace 44,120, while 43,990 below does.
            Assert.False(BestTimes.Offer(store, bike: true, 5, 44_120));
            Assert.True(BestTimes.Offer(store, bike: true, 5, 43_990));
            store.Flush();
        }
        // Reads the raw key, because its name is part of the save format: with another name, times
        // already saved would no longer be found.
        using (var store = new JsonFileStore(temp.Path, log))
            Assert.Equal(43_990, store.GetInt("BestB5"));
    }

    [Fact]
    public void A_save_from_before_best_times_opens_with_its_values_and_gains_only_the_keys_of_times_set()
    {
        const string old = "{\n  \"CoinInt\": 2500,\n  \"LvlCount\": 6,\n  \"LvlCount2\": 2,\n  \"SoundInt\": 1,\n  \"Bike5Int\": 1\n}";
        File.WriteAllText(temp[JsonFileStore.FileName], old);
        using (var store = new JsonFileStore(temp.Path, log))
        {
            Assert.Equal(SaveStatus.Saving, store.Status);
            Assert.Equal((0L, 0), BestTimes.Sum(store, bike: true));
            Assert.Equal(6, store.GetInt("LvlCount"));
            BestTimes.Offer(store, bike: false, 2, 51_000);
            store.Flush();
        }
        // Taken before the store is opened again, so it is exactly what the first one wrote.
        var text = File.ReadAllText(temp[JsonFileStore.FileName]);
        using var reopened = new JsonFileStore(temp.Path, log);
        Assert.Equal(
            new Dictionary<string, int> { ["BestC2"] = 51_000, ["Bike5Int"] = 1, ["CoinInt"] = 2500, ["LvlCount"] = 6, ["LvlCount2"] = 2, ["SoundInt"] = 1 },
            new[] { "BestC2", "Bike5Int", "CoinInt", "LvlCount", "LvlCount2", "SoundInt" }.ToDictionary(k => k, reopened.GetInt));
        // The lookup above sees only the six names it asks for. Counting the members of the file
        // also catches extra ones, such as a zero written for a level without a time: five old
        // keys and BestC2 make six.
        Assert.Equal(6, System.Text.Json.JsonDocument.Parse(text).RootElement.EnumerateObject().Count());
    }

    [Fact]
    public void A_record_run_file_reads_back_exactly_and_a_new_record_replaces_it()
    {
        var files = new RecordFiles(temp.Path, log);
        var run = Run(2613);
        // Same level, other first argument: this run goes to C7.run and must leave B7.run alone.
        files.Keep(0, 7, run, new RunRide(13, 4));
        files.Keep(1, 7, Run(10), new RunRide(12, 0));

        var back = new float[6000];
        // A new RecordFiles does the reading, so the run has to come from the disk. The buffer is
        // longer than the run, and only the returned count of steps is compared.
        Assert.Equal(2613, new RecordFiles(temp.Path, log).Read(0, 7, back, out var ride));
        Assert.Equal(run, back[..2613]);
        Assert.Equal(new RunRide(13, 4), ride);
        Assert.Equal(10, files.Read(1, 7, back, out ride));
        Assert.Equal(new RunRide(12, 0), ride);
        Assert.Equal(0, files.Read(0, 8, back, out _));

        // Shorter than the 2613 steps it replaces, so anything left of the old run would show.
        files.Keep(0, 7, Run(2000), new RunRide(2, 2));
        Assert.Equal(2000, files.Read(0, 7, back, out ride));
        Assert.Equal(new RunRide(2, 2), ride);
        // The run is written whole and then put in place: nothing but the runs is left in the folder.
        Assert.Equal(["B7.run", "C7.run"], Directory.GetFiles(files.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Covers the read of level 8 too: a run that was never kept is no cause for a message.
        Assert.Equal("", log.ToString());
    }

    /// <summary>
    /// Each entry turns the bytes of a good run of level 7 into what the file holds instead. The
    /// flipped byte keeps the length and the run of level 8 is well formed, so neither a size check
    /// nor a format check alone is enough. The false count fills bytes 24 to 27, the end of the 28
    /// that "header only" keeps.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "cut short", b => b[..(b.Length - 9)] },
        { "header only", b => b[..28] },
        { "one byte flipped", b => { var c = (byte[])b.Clone(); c[100] ^= 0x40; return c; } },
        { "longer", b => [.. b, 0, 0, 0, 0] },
        { "another level's", b => RecordFiles.Encode(0, 8, Run(100), new RunRide(1, 1)) },
        { "not a run", _ => "{\"CoinInt\": 5}"u8.ToArray() },
        { "a count past any race", b => { var c = (byte[])b.Clone(); BitConverter.GetBytes(1_000_000).CopyTo(c, 24); return c; } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_record_run_file_reads_as_no_run(string what, Func<byte[], byte[]> damage)
    {
        var files = new RecordFiles(temp.Path, log);
        files.Keep(0, 7, Run(500), new RunRide(3, 3));
        File.WriteAllBytes(files.PathOf(0, 7), damage(File.ReadAllBytes(files.PathOf(0, 7))));

        var back = new float[6000];
        Assert.True(files.Read(0, 7, back, out var ride) == 0, what);
        // The ride must be cleared along with the count, so that a caller never gets half of a
        // damaged record.
        Assert.Equal(default, ride);
    }

    /// Every run the game keeps is put in place whole, so a file at a run's name that holds no run of that level
    /// is not the game's: a new record moves it aside in its own folder, byte for byte, and takes its place.
    /// So too through a records folder that is a link to a folder elsewhere: the player's file there stays.
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_file_at_a_runs_name_that_holds_no_run_is_kept_aside_when_a_new_record_takes_its_place(string what, Func<byte[], byte[]> damage)
    {
        foreach (var linked in new[] { false, true })
        {
            using var save = new TempFolder();
            var folder = Path.Combine(save.Path, RecordFiles.FolderName);
            if (linked)
            {
                Directory.CreateDirectory(save["elsewhere"]);
                // The target is relative to the folder the link is in, not to the working
                // directory.
                File.CreateSymbolicLink(folder, "elsewhere");
            }
            var files = new RecordFiles(save.Path, log);
            files.Keep(0, 7, Run(500), new RunRide(3, 3));
            var bytes = damage(File.ReadAllBytes(files.PathOf(0, 7)));
            File.WriteAllBytes(files.PathOf(0, 7), bytes);
            // Both passes write to the same log, so only the lines of the next Keep may count.
            log.GetStringBuilder().Clear();

            files.Keep(0, 7, Run(300), new RunRide(2, 2));

            Assert.True(files.Read(0, 7, new float[6000], out _) == 300, what);
            // Exactly one other file: none would mean the old bytes were lost, two that something
            // was left behind. Paths are compared whole, so PathOf must go through the link and
            // not name its target.
            var aside = Assert.Single(Directory.GetFiles(folder), name => name != files.PathOf(0, 7));
            Assert.Matches(@"^B7\.damaged-\d{8}-\d{6}\.run$", Path.GetFileName(aside));
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            var line = Assert.Single(StoreAssert.Lines(log));
            Assert.Equal($"redline: {files.PathOf(0, 7)} holds no record run of level 7; it is kept as {Path.GetFileName(aside)}, and the new record run takes its place", line);
        }
    }

    /// Things under a run's name that must never be read whole: opening a FIFO waits for a writer that never
    /// comes, and /dev/zero or a huge file never end. Each is passed over at once (the line says why, when it
    /// is not simply damaged) and left as it is.
    public static TheoryData<string, string?> NotRuns => new()
    {
        { "a FIFO", "a FIFO" },
        { "a link to /dev/zero", "a character device" },
        { "a folder", "a folder" },
        { "a file larger than any run", null },
    };

    [Theory]
    [MemberData(nameof(NotRuns))]
    public async Task A_record_run_that_is_not_a_regular_file_of_a_runs_size_is_passed_over_at_once(string what, string? said)
    {
        var files = new RecordFiles(temp.Path, log);
        var path = files.PathOf(0, 1);
        Directory.CreateDirectory(files.Folder);
        switch (what)
        {
            case "a FIFO":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])!)
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                // 4 GiB that take no room on the disk: reading them whole would.
                using (var huge = File.Create(path)) huge.SetLength(1L << 32);
                break;
        }

        // A blocked open would hang the test, so the read runs on another thread and the wait
        // gives up after ten seconds. That ends the wait only, not the read.
        var steps = await Task.Run(() => files.Read(0, 1, new float[6000], out _)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(0, steps);
        // The oversized file is a regular one, so it is passed over without a line.
        if (said is null) Assert.Equal("", log.ToString());
        else Assert.Equal($"redline: the record run of level 1 is not a regular file ({said}); it is left as it is, and there is no ghost", Assert.Single(StoreAssert.Lines(log)));
        Assert.True(Path.Exists(path) || new FileInfo(path).LinkTarget is not null);
    }

    [Fact]
    public void A_record_run_that_cannot_be_written_is_told_in_one_line_and_the_game_goes_on()
    {
        // A file where the records folder would be.
        File.WriteAllText(temp[RecordFiles.FolderName], "");
        var files = new RecordFiles(temp.Path, log);
        files.Keep(0, 1, Run(50), new RunRide(1, 1));
        Assert.Equal(0, files.Read(0, 1, new float[100], out _));
        // Keep must not throw, and the read after it must add no second line.
        Assert.Single(log.ToString().TrimEnd().Split('\n'));
        Assert.StartsWith("redline: could not keep the record run of level 1", log.ToString());
    }
}
