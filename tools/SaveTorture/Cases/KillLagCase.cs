using System.Diagnostics;
using Redline.Desktop.Save;

namespace SaveTorture.Cases;

/// How many coins a kill -9 costs, in real time. Headless, the game runs hundreds of times faster than play,
/// so a kill of a headless run says nothing about "a tenth of a second of play"; and a window gives a few
/// trials a minute. What a kill leaves is exactly the file on disk at that instant, so this drives the real
/// store as the coin script does during a level-24 prize (5 coins a frame, a save a frame, 60 frames a second
/// of real time) and reads the file after every frame: each read is one kill. A read that lacks coins handed
/// to the store more than 0.1 s earlier is a kill that lost them.
public static class KillLagCase
{
    const double Allowed = 0.1;

    public static Tally Run(Settings settings)
    {
        var tally = new Tally("kill-lag");
        double worstLag = 0;
        long worstCoins = 0;
        for (var run = 0; run < settings.Repeats(1, 4); run++)
        {
            var folder = settings.Folder("lag");
            var log = new StringWriter();
            var store = new JsonFileStore(folder, log);
            store.SetInt("CoinInt", 100000);
            store.Save();
            store.Flush();

            const int frames = 300;
            var handedAt = new long[frames];
            var handed = new int[frames];
            var start = Stopwatch.GetTimestamp();
            for (var frame = 0; frame < frames; frame++)
            {
                while (Stopwatch.GetElapsedTime(start).TotalSeconds < frame / 60.0) Thread.Sleep(1);
                handed[frame] = 100000 + 5 * (frame + 1);
                store.SetInt("CoinInt", handed[frame]);
                store.Save();
                handedAt[frame] = Stopwatch.GetTimestamp();

                var problems = new List<string>();
                var lost = false;
                var saved = SaveFile.Read(folder, out var problem);
                var readAt = Stopwatch.GetTimestamp();
                if (saved is null)
                {
                    problems.Add($"the file read during the prize is damaged: {problem}");
                    lost = true;
                }
                else
                {
                    var onDisk = saved.GetValueOrDefault("CoinInt");
                    // The newest value handed over long enough ago that a kill must not lose it.
                    var due = frame;
                    while (due >= 0 && Stopwatch.GetElapsedTime(handedAt[due], readAt).TotalSeconds <= Allowed) due--;
                    var missing = Array.FindIndex(handed, 0, frame + 1, coins => coins > onDisk);
                    if (missing >= 0) worstLag = Math.Max(worstLag, Stopwatch.GetElapsedTime(handedAt[missing], readAt).TotalSeconds);
                    if (due >= 0 && handed[due] > onDisk)
                    {
                        worstCoins = Math.Max(worstCoins, handed[due] - onDisk);
                        problems.Add($"a kill now would lose {handed[due] - onDisk} coins earned more than {Allowed} s ago");
                        lost = true;
                    }
                }
                tally.Trial(problems, lost);
            }
            store.Flush();
            var last = SaveFile.Read(folder, out _)?.GetValueOrDefault("CoinInt");
            if (last != handed[^1]) tally.Trial([$"after the flush the file holds {last} coins, not {handed[^1]}"], lost: true);
            if (log.ToString().Length > 0) tally.Notes.Add($"the store said: {log.ToString().Trim()}");
        }
        tally.Notes.Add($"each try is one read of the file, i.e. one kill; worst lag {worstLag * 1000:F0} ms, worst coins lost beyond {Allowed} s: {worstCoins}");
        return tally;
    }
}
