using Redline.Art;

namespace Redline.Desktop.Window;

/// Makes or reads pictures and sounds on the spare cores. A picture asked for by a scene (Load) goes before
/// the filling of the cache with everything else (FillCache), which a first start does in the background so
/// that later scenes read their art instead of painting it; the cache of older builds is removed meanwhile.
internal sealed class ArtLoading
{
    readonly ArtCache cache;
    readonly TaskFactory background;
    Task<SoundWave[]>? sounds;
    Task? filling;

    ArtLoading(ArtCache cache)
    {
        this.cache = cache;
        // One picture at a time: each one in the making holds its pixels, its smaller versions and its
        // compressed bytes, and on a first start the background work runs beside the first screens, whose own
        // pictures are being painted too; several at once made the start's peak of memory. One at a time, the
        // cache is still filled within a few seconds, before a player has reached the race.
        background = new TaskFactory(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 1).ConcurrentScheduler);
    }

    public static ArtLoading Start(ArtCache cache)
    {
        var loading = new ArtLoading(cache);
        loading.background.StartNew(cache.Tidy);
        return loading;
    }

    /// A picture wanted by a scene, made or read at once on the shared pool, ahead of the background work.
    public Task<PixelBuffer> Load(string name, float tier, int level = 0) => Task.Run(() => cache.Get(name, tier, level));

    /// The sounds, made or read in the background.
    public void StartSounds() => sounds ??= Task.WhenAll(SoundBook.Names.Select(n => background.StartNew(() => cache.GetSound(n))));

    /// Every picture the cache lacks for this tier, made into it in the background, once the first screens
    /// have theirs: on a first start, the scenes after them then read their art instead of painting it.
    public void FillCache(float tier)
    {
        if (filling is not null || cache.Folder is null) return;
        filling = Task.WhenAll(PictureBook.Names.Select(n => background.StartNew(() =>
        {
            if (!cache.Has(n, tier)) cache.Get(n, tier).Dispose();
        })));
    }

    public bool SoundsReady => sounds is { IsCompleted: true };

    /// The sounds, waited for if need be, handed over once: nothing here keeps them after.
    public SoundWave[] TakeSounds()
    {
        StartSounds();
        var made = sounds!.GetAwaiter().GetResult();
        sounds = Task.FromResult<SoundWave[]>([]);
        return made;
    }
}
