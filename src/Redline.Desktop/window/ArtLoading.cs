using System.Diagnostics;
using Redline.Art;

namespace Redline.Desktop.Window;

/// Draws (or reads from the cache) every picture and makes every sound on all cores, starting before the
/// window opens. Finished pictures are handed to the graphics card on the main thread, which alone may
/// talk to it: the first screen's pictures before its first frame, the rest a few at a time between frames.
internal sealed class ArtLoading
{
    readonly (string Name, Task<MipChain> Task)[] pictures;
    readonly Task<SoundWave[]> sounds;
    int uploaded;

    ArtLoading(IReadOnlyCollection<string> first, ArtCache cache)
    {
        // Pictures the first screen needs go to the front of the queue. Two cores stay free for the window
        // and the game, which start meanwhile.
        var workers = new TaskFactory(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount - 2)).ConcurrentScheduler);
        var order = first.Where(PictureBook.Has).Concat(PictureBook.Names.Except(first)).ToArray();
        pictures = [.. order.Select(n => (n, workers.StartNew(() => MipChain.Of(cache.Get(n)))))];
        sounds = Task.WhenAll(SoundBook.Names.Select(n => workers.StartNew(() => cache.GetSound(n))));
        Task.WhenAll(pictures.Select(p => p.Task)).ContinueWith(_ => cache.Tidy(), TaskScheduler.Default);
    }

    public static ArtLoading Start(IReadOnlyCollection<string> firstPictures, ArtCache cache) => new(firstPictures, cache);

    public bool AllUploaded => uploaded == pictures.Length;

    public bool SoundsReady => sounds.IsCompleted;

    /// Uploads pictures in order: the first count of them waiting as needed, then any already finished
    /// while the time allows.
    public void Upload(TextureBook book, int waitFor, double budgetMilliseconds)
    {
        var start = Stopwatch.GetTimestamp();
        while (uploaded < pictures.Length)
        {
            var task = pictures[uploaded].Task;
            if (uploaded >= waitFor && (!task.IsCompleted || Stopwatch.GetElapsedTime(start).TotalMilliseconds > budgetMilliseconds)) return;
            book.Add(task.GetAwaiter().GetResult());
            uploaded++;
        }
    }

    public void UploadAll(TextureBook book) => Upload(book, pictures.Length, double.MaxValue);

    public SoundWave[] Sounds() => sounds.GetAwaiter().GetResult();
}
