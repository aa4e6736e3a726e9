using System.Diagnostics;
using Redline.Art;

namespace Redline.Desktop.Window;

/// Draws (or reads from the cache) every picture and makes every sound on the spare cores. The first
/// screen's pictures start at once, before the window opens; the rest once it is open, so that they do not
/// slow the window's own start. Finished pictures are handed to the graphics card on the main thread, which
/// alone may talk to it: the first screen's before its first frame, the rest a few at a time between frames.
internal sealed class ArtLoading
{
    readonly ArtCache cache;
    readonly TaskFactory workers;
    readonly string[] first;
    /// Each picture's making, dropped once it is on the graphics card: its pixels need not stay in memory too.
    readonly List<Task<MipChain>?> pictures = [];

    /// Pictures that only one race at a time shows, the tracks: made into the cache like the rest, but read
    /// back and put on the graphics card only when a scene first draws one (see Fetch).
    readonly Dictionary<string, Task> onDemand = new();
    Task<SoundWave[]>? sounds;
    int uploaded;

    ArtLoading(string[] first, ArtCache cache)
    {
        this.cache = cache;
        this.first = first;
        // Two cores stay free for the window and the game, which start meanwhile.
        workers = new TaskFactory(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount - 2)).ConcurrentScheduler);
        foreach (var name in first) pictures.Add(Make(name));
    }

    public static ArtLoading Start(string[] firstPictures, ArtCache cache) => new(firstPictures, cache);

    /// Everything else: the other pictures, then the sounds.
    public void StartRest()
    {
        if (sounds is not null) return;
        foreach (var name in PictureBook.Names)
        {
            if (Array.IndexOf(first, name) >= 0) continue;
            if (cache.HasFolder && Tracks.Contains(name)) onDemand[name] = workers.StartNew(() => { cache.Get(name); });
            else pictures.Add(Make(name));
        }
        sounds = Task.WhenAll(SoundBook.Names.Select(n => workers.StartNew(() => cache.GetSound(n))));
        Task.WhenAll(pictures.OfType<Task>().Concat(onDemand.Values)).ContinueWith(_ => cache.Tidy(), TaskScheduler.Default);
    }

    Task<MipChain> Make(string name) => workers.StartNew(() => cache.Get(name));

    public bool AllUploaded => sounds is not null && uploaded == pictures.Count;

    public bool SoundsReady => sounds is { IsCompleted: true };

    /// Uploads pictures in order: the first count of them waiting as needed, then any already finished
    /// while the time allows.
    public void Upload(TextureBook book, int waitFor, double budgetMilliseconds)
    {
        var start = Stopwatch.GetTimestamp();
        while (uploaded < pictures.Count)
        {
            var task = pictures[uploaded]!;
            if (uploaded >= waitFor && (!task.IsCompleted || Stopwatch.GetElapsedTime(start).TotalMilliseconds > budgetMilliseconds)) return;
            book.Add(task.GetAwaiter().GetResult());
            pictures[uploaded] = null;
            uploaded++;
        }
    }

    public void UploadAll(TextureBook book)
    {
        StartRest();
        Upload(book, pictures.Count, double.MaxValue);
    }

    static readonly HashSet<string> Tracks = [.. Redline.Scenes.ArtNames.Tracks];

    /// A picture that is put on the graphics card only when first drawn, read from the cache once it is
    /// made there; null for every other picture.
    public MipChain? Fetch(string name)
    {
        if (!onDemand.TryGetValue(name, out var making)) return null;
        making.GetAwaiter().GetResult();
        return cache.Get(name);
    }

    public SoundWave[] Sounds()
    {
        StartRest();
        return sounds!.GetAwaiter().GetResult();
    }
}
