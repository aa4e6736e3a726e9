using System.Diagnostics;
using System.Runtime.Versioning;
using Redline.Desktop;
using Redline.Desktop.Save;
using Redline.Platform;

namespace Redline.Tests.Store;

/// A disk that fills for a while and empties again: writes fail on a schedule, made by the store's flush hook.
// Uses the Unix-only folder fixture.
[UnsupportedOSPlatform("windows")]
public sealed class FailingDiskTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly StringWriter log = new();

    public void Dispose() => temp.Dispose();

    string Prefs => temp[JsonFileStore.FileName];

    [Fact]
    public void A_run_whose_last_changes_never_reach_the_disk_says_so_and_ends_with_its_own_exit_code()
    {
        // Every write fails: a folder stands where this process makes its temporary file.
        Directory.CreateDirectory(temp[$"{JsonFileStore.FileName}.{Environment.ProcessId}.tmp"]);
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Cli.Run(["--headless", "--seconds", "2", "--data-dir", temp.Path], output, errors);

        Assert.Equal(Cli.LastChangesNotSaved, code);
        Assert.Contains("\nstate ", output.ToString());
        Assert.EndsWith("the last changes are not saved", StoreAssert.Lines(errors).Last(line => line.StartsWith("redline: ", StringComparison.Ordinal)));
        Assert.False(File.Exists(Prefs));
    }

    [Fact]
    public void Failed_writes_are_tried_again_with_the_newest_values_the_old_file_whole_all_along_said_once_each_way()
    {
        File.WriteAllText(Prefs, "{\"best\":1}");
        var failures = 0;
        var failing = false;
        var seenOnDisk = new List<string>();
        using var store = new JsonFileStore(temp.Path, log, file =>
        {
            // Whatever happens to the new file, the old one is whole at every write.
            seenOnDisk.Add(File.ReadAllText(Prefs));
            if (Volatile.Read(ref failing))
            {
                failures++;
                throw new IOException("No space left on device");
            }
            file.Flush();
        });
        Volatile.Write(ref failing, true);

        // While it fails, saves still cost the frame nothing and never wait.
        store.SetInt("best", 2);
        store.Save();
        var waitedFor = Stopwatch.StartNew();
        while (store.Status != SaveStatus.Retrying) Assert.True(waitedFor.Elapsed.TotalSeconds < 5, "the failure was never noticed");
        long allocated = 0, longest = 0;
        for (var frame = 3; frame < 300; frame++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            store.SetInt("best", frame);
            store.Save();
            longest = Math.Max(longest, Stopwatch.GetTimestamp() - started);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            Thread.Sleep(1);
        }
        Assert.Equal(0, allocated);
        Assert.InRange(Stopwatch.GetElapsedTime(0, longest).TotalMilliseconds, 0, 5);
        Assert.True(failures >= 2, $"only {failures} tries in 0.3 s");
        Assert.Equal("{\"best\":1}", File.ReadAllText(Prefs));
        Assert.Equal(0, store.SavedAgainAt);

        // The disk empties again: the newest values land at the next try, without any save asking.
        Volatile.Write(ref failing, false);
        waitedFor.Restart();
        while (store.Status != SaveStatus.Saving) Assert.True(waitedFor.Elapsed.TotalSeconds < 8, "saving never worked again");
        StoreAssert.FileHolds(Prefs, new Dictionary<string, int> { ["best"] = 299 });
        Assert.NotEqual(0, store.SavedAgainAt);
        Assert.All(seenOnDisk, text => Assert.True(text is "{\"best\":1}" || text.Contains("\"best\": 299"), text));
        Assert.Equal(new[] { JsonFileStore.FileName, SaveLock.FileName }, temp.Entries());
        Assert.Equal(new[]
        {
            $"redline: cannot save in {temp.Path} (No space left on device); retrying",
            $"redline: saving works again in {temp.Path}",
        }, StoreAssert.Lines(log));
    }

    [Theory]
    // The disk comes back while the program waits to end: the last values get there.
    [InlineData(3, true)]
    // It never does: the wait ends all the same, and says so.
    [InlineData(int.MaxValue, false)]
    public void The_way_out_waits_a_while_for_a_failing_disk_and_no_longer(int failuresBeforeItWorks, bool saved)
    {
        File.WriteAllText(Prefs, "{\"best\":1}");
        var failures = 0;
        var patience = TimeSpan.FromSeconds(1.5);
        var store = new JsonFileStore(temp.Path, log, file =>
        {
            if (failures++ < failuresBeforeItWorks) throw new IOException("No space left on device");
            file.Flush();
        }, patience);
        store.SetInt("best", 2);
        store.Save();

        var started = Stopwatch.StartNew();
        store.Flush();
        started.Stop();
        // Closing after it waits no more, and says nothing more.
        var closing = Stopwatch.StartNew();
        store.Dispose();
        Assert.InRange(closing.Elapsed.TotalSeconds, 0, 0.5);

        var lines = StoreAssert.Lines(log);
        Assert.Equal($"redline: cannot save in {temp.Path} (No space left on device); retrying", lines[0]);
        if (saved)
        {
            StoreAssert.FileHolds(Prefs, new Dictionary<string, int> { ["best"] = 2 });
            Assert.Equal($"redline: saving works again in {temp.Path}", Assert.Single(lines[1..]));
            Assert.InRange(started.Elapsed.TotalSeconds, 0, patience.TotalSeconds);
        }
        else
        {
            Assert.Equal("{\"best\":1}", File.ReadAllText(Prefs));
            Assert.Equal($"redline: cannot save in {temp.Path} (No space left on device); the last changes are not saved", Assert.Single(lines[1..]));
            Assert.InRange(started.Elapsed.TotalSeconds, patience.TotalSeconds - 0.1, patience.TotalSeconds + 1);
        }
        // And the save is free for the next start.
        using var next = new JsonFileStore(temp.Path, TextWriter.Null);
    }

    [Fact]
    public void A_save_that_must_be_on_disk_at_once_waits_for_a_working_disk_but_not_for_a_failing_one()
    {
        var failing = false;
        var store = new JsonFileStore(temp.Path, log, file =>
        {
            if (Volatile.Read(ref failing)) throw new IOException("No space left on device");
            file.Flush();
        }, TimeSpan.FromSeconds(1.5));
        store.SetInt("won", 1);
        store.SaveNow();
        StoreAssert.FileHolds(Prefs, new Dictionary<string, int> { ["won"] = 1 });

        Volatile.Write(ref failing, true);
        store.SetInt("won", 2);
        var started = Stopwatch.StartNew();
        store.SaveNow();
        Assert.InRange(started.Elapsed.TotalSeconds, 0, 0.5);
        // The way out still waits for it, and says it is lost only then.
        Assert.DoesNotContain(StoreAssert.Lines(log), line => line.EndsWith("not saved", StringComparison.Ordinal));
        started.Restart();
        store.Flush();
        Assert.True(started.Elapsed.TotalSeconds >= 1.4, "the way out did not wait for the failing disk");
        Assert.EndsWith("the last changes are not saved", StoreAssert.Lines(log)[^1]);
        store.Dispose();
    }
}
