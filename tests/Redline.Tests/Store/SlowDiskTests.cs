using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json;
using Redline.Desktop.Save;
using Redline.Economy;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;
using Redline.Tests.Support;
using Xunit.Abstractions;

namespace Redline.Tests.Store;

/// A victory prize changes the coin total every frame for seconds, and the coin script saves every frame:
/// the frames must not wait for the disk, and the file must keep up with the game all the same.
// Uses the Unix-only folder fixture.
[UnsupportedOSPlatform("windows")]
public sealed class SlowDiskTests(ITestOutputHelper report) : IDisposable
{
    /// The prize pays this many coins a frame.
    const int CoinsPerFrame = 5;

    /// What a kill may lose: the writer waits at most 0.1 s, and one write may be on its way to the disk.
    const double MostSecondsLost = 0.15;

    /// However often the values change, the disk sees no more than this.
    const double MostWritesASecond = 25;

    /// The writes that many seconds may bring: one that starts at once, then the spaced ones.
    static int MostWrites(TimeSpan time) => 1 + (int)(time.TotalSeconds * MostWritesASecond);

    readonly TempFolder temp = new();
    readonly StringWriter log = new();

    public void Dispose() => temp.Dispose();

    /// A disk where every file takes that long to reach it; the machine's own disk would make the times its own.
    static Action<FileStream> Disk(int milliseconds) => file =>
    {
        Thread.Sleep(milliseconds);
        file.Flush();
    };

    /// A scene whose economy holder is paying a victory prize: its win text reads "Yes".
    (Game Game, Label WinText) Prize(JsonFileStore store)
    {
        ClassLevelValues.Reset();
        Label winText = null!;
        var game = new Game(new GameServices(store, new SilentSoundDevice(), new RecordingDevice(), 1), new TestScenes(scene =>
        {
            var holder = scene.Create("Economy", space: DrawSpace.Screen);
            scene.AddSoundSource(holder);
            winText = scene.Create("WinText", holder, DrawSpace.Screen).Add(new Label { Text = "Yes" });
            holder.Add(new CoinScript
            {
                Coins = scene.Create("Coins", holder, DrawSpace.Screen).Add(new Label()),
                ShieldText = scene.Create("ShieldText", holder, DrawSpace.Screen).Add(new Label()),
                WinText = winText,
            });
        }));
        game.Start();
        return (game, winText);
    }

    static int SavedCoins(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty(nameof(CoinScript.CoinInt)).GetInt32();
    }

    [Fact]
    public void Five_seconds_of_prize_on_a_slow_disk_never_stall_a_frame_and_end_up_on_disk()
    {
        var store = new JsonFileStore(temp.Path, log, Disk(50));
        var (game, winText) = Prize(store);
        // Warm up the hand-over too: the first time a thread wakes another costs the runtime a few bytes, once.
        // A save wakes the writer only when it has nothing left to write, as it has soon after a flush.
        for (var i = 0; i < 3; i++)
        {
            game.Step();
            store.Flush();
            Thread.Sleep(20);
        }
        for (var i = 0; i < 8; i++) game.Step();

        long longest = 0, allocated = 0;
        var writtenBefore = store.FilesWritten;
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < 300; frame++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            game.Step();
            longest = Math.Max(longest, Stopwatch.GetTimestamp() - started);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        winText.Text = "No";
        game.Step();
        var flushStarted = Stopwatch.GetTimestamp();
        store.Flush();
        var flush = Stopwatch.GetElapsedTime(flushStarted);
        clock.Stop();
        var written = store.FilesWritten - writtenBefore;
        report.WriteLine($"longest step {Stopwatch.GetElapsedTime(0, longest).TotalMicroseconds:F1} us, {allocated} bytes in 300 frames, {written} files written, flush {flush.TotalMilliseconds:F1} ms");

        Assert.InRange(Stopwatch.GetElapsedTime(0, longest).TotalMilliseconds, 0, 2);
        Assert.Equal(0, allocated);
        // Each of the 300 saves changed the total, yet writes start no closer than the spacing allows.
        Assert.InRange(written, 1, MostWrites(clock.Elapsed));
        Assert.Equal(11 * CoinsPerFrame + 300 * CoinsPerFrame, CoinScript.CoinInt);
        Assert.Equal(CoinScript.CoinInt, SavedCoins(temp[JsonFileStore.FileName]));
        Assert.InRange(flush.TotalSeconds, 0, 0.5);
        Assert.Empty(log.ToString());
    }

    [Theory]
    [InlineData(50)]
    // On a quick disk it is the spacing alone that holds the writes back.
    [InlineData(0)]
    public void At_sixty_frames_a_second_the_file_on_disk_is_always_whole_and_barely_behind(int diskMilliseconds)
    {
        var store = new JsonFileStore(temp.Path, log, Disk(diskMilliseconds));
        var (game, _) = Prize(store);
        var path = temp[JsonFileStore.FileName];
        const int frames = 90;
        var handedAt = new long[frames];
        var handed = new int[frames];
        var worstLag = 0.0;
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < frames; frame++)
        {
            while (Stopwatch.GetElapsedTime(start).TotalSeconds < frame * Game.StepSeconds) Thread.Sleep(1);
            handedAt[frame] = Stopwatch.GetTimestamp();
            game.Step();
            handed[frame] = store.GetInt(nameof(CoinScript.CoinInt));

            // A kill now would leave this file: how long ago was the oldest change it lacks handed over?
            var sampledAt = Stopwatch.GetTimestamp();
            var onDisk = File.Exists(path) ? SavedCoins(path) : int.MinValue;
            var missing = Array.FindIndex(handed, 0, frame + 1, coins => coins > onDisk);
            if (missing >= 0) worstLag = Math.Max(worstLag, Stopwatch.GetElapsedTime(handedAt[missing], sampledAt).TotalSeconds);
        }
        // Counted before the flush, whose write does not wait for the spacing, and before the time is taken.
        var written = store.FilesWritten;
        var seconds = Stopwatch.GetElapsedTime(start);
        game.Close();
        store.Flush();
        report.WriteLine($"{diskMilliseconds} ms disk: {written} files in {seconds.TotalSeconds:F2} s, worst lag {worstLag * 1000:F0} ms");

        Assert.InRange(worstLag, 0, MostSecondsLost);
        Assert.InRange(written, 2, MostWrites(seconds));
        // The program closes as the hosts close it: the last frame's coins reach the disk too.
        Assert.Equal(handed[^1], SavedCoins(path));
        Assert.Equal(frames * CoinsPerFrame, handed[^1]);
    }
}
