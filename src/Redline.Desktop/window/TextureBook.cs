using System.Diagnostics;
using Raylib_cs;

namespace Redline.Desktop.Window;

/// The game's pictures as textures on the graphics card, by picture name. Pictures are asked for ahead of
/// the frames that draw them (Want), made or read on the spare cores, and handed to the card between frames
/// within a time budget (Upload); the large ones leave the card when no scene near can draw them (Release).
internal sealed class TextureBook(ArtLoading? art) : IDisposable
{
    readonly Dictionary<string, Resident> textures = new();
    readonly Dictionary<string, Coming> coming = new();
    readonly List<string> done = new();

    /// Pictures asked for and not yet started, most urgent first, with the version each is wanted from.
    readonly List<string> queue = new();
    readonly Dictionary<string, int> queued = new();

    /// At most this many pictures are made or read at once, or wait for their upload: what is in memory
    /// on its way to the graphics card stays a few pictures, however many a scene asks for.
    static readonly int MostInFlight = Math.Clamp(Environment.ProcessorCount - 2, 2, 6);

    // Classes, not structs: the dictionaries of them then run the runtime's shared, precompiled code instead of
    // being compiled for each struct at start-up, in the frames before the title.
    sealed record Resident(Texture2D Texture, int Border, float Tier, int Level);
    sealed record Coming(Task<PixelBuffer> Making, float Tier, int Level);

    /// A picture is drawn from a smaller version only while it shows at most this much smaller than that
    /// version's size: drawn a little larger, as a hovered control is, it still samples the same pixels.
    const float Margin = 1.1f;

    /// The size the screen-filling pictures are made at; a change asks for those on the card again at the new
    /// size (drawn meanwhile at the old one).
    public float Tier
    {
        get => tier;
        set
        {
            if (value == tier) return;
            tier = value;
            done.Clear();
            foreach (var (name, _) in textures)
                if (ArtSizing.FillsTheScreen(name)) done.Add(name);
            foreach (var name in done) Want(name);
        }
    }

    float tier = 1f;

    /// Textures handed to the card since the renderer last drew them unseen (see Renderer.DrawFreshUnseen).
    /// Sized for every picture of the game, so that no upload makes it grow.
    readonly List<Texture2D> fresh = new(256);

    public IReadOnlyList<Texture2D> Fresh => fresh;

    public void ForgetFresh() => fresh.Clear();

    /// Pictures a frame had to wait for because nobody asked for them ahead: each one is a hitch.
    public int LateFetches { get; private set; }

    /// Bytes of pictures on the graphics card now, and the most there ever were at once.
    public long ResidentBytes { get; private set; }
    public long PeakResidentBytes { get; private set; }

    /// Whether the picture is on the graphics card at the tier of now, from the given version or a larger one.
    public bool IsResident(string name, int level = 0) => textures.TryGetValue(name, out var r) && IsCurrent(name, r) && r.Level <= level;

    bool IsCurrent(string name, Resident r) => r.Tier == Tier || !ArtSizing.FillsTheScreen(name);

    /// Asks for a picture that is not on the graphics card at the size wanted: from the given version on
    /// (0, the picture itself; 1, its half size; ...). An urgent one (what the scene coming needs) goes before
    /// everything asked for ahead.
    public void Want(string name, int level = 0, bool urgent = false)
    {
        if (art is null || IsResident(name, level)) return;
        if (coming.TryGetValue(name, out var already) && already.Level <= level && already.Tier == Tier) return;
        if (queued.TryGetValue(name, out var asked))
        {
            if (asked <= level && !urgent) return;
            queue.Remove(name);
            level = Math.Min(level, asked);
        }
        queued[name] = level;
        if (urgent) queue.Insert(0, name);
        else queue.Add(name);
        Pump();
    }

    /// Starts what is queued while fewer than the most are under way.
    void Pump()
    {
        while (coming.Count < MostInFlight && queue.Count > 0)
        {
            var name = queue[0];
            queue.RemoveAt(0);
            Start(name);
        }
    }

    void Start(string name)
    {
        var level = queued[name];
        queued.Remove(name);
        if (coming.Remove(name, out var already)) Drop(already);
        coming[name] = new Coming(art!.Load(name, Tier, level), Tier, level);
    }

    /// The version from which a picture drawn this large on the window needs to be on the graphics card.
    public static int LevelFor(string name, float width, float height)
    {
        if (ArtSizing.FillsTheScreen(name) || !ArtSizing.HasSmallerVersions(name) || width <= 0 || height <= 0) return 0;
        var recipe = Redline.Art.PictureBook.RecipeOf(name);
        var shrink = MathF.Min(recipe.Width / width, recipe.Height / height) / Margin;
        return shrink < 2f ? 0 : Math.Min((int)MathF.Floor(MathF.Log2(shrink)), MipChain.LevelsOf(recipe.Width, recipe.Height) - 1);
    }

    /// A picture about to be drawn larger than its version on the graphics card allows: the larger version is
    /// asked for, and the smaller one drawn meanwhile.
    public void Sharpen(string name, Texture2D texture, float width, float height)
    {
        if (texture.Width * Margin >= width && texture.Height * Margin >= height) return;
        if (!textures.TryGetValue(name, out var r) || r.Level == 0) return;
        var level = LevelFor(name, width, height);
        if (level < r.Level) Want(name, level);
    }

    static void Drop(Coming next) =>
        next.Making.ContinueWith(static t => { if (t.IsCompletedSuccessfully) t.Result.Dispose(); }, TaskScheduler.Default);

    public bool IsComing => coming.Count > 0 || queue.Count > 0;

    /// Hands finished pictures to the graphics card until the budget is spent; waits for the named one first.
    public void Upload(double budgetMilliseconds, string? waitFor = null)
    {
        if (waitFor is not null && queued.ContainsKey(waitFor))
        {
            queue.Remove(waitFor);
            Start(waitFor);
        }
        if (waitFor is not null && coming.TryGetValue(waitFor, out var wanted)) ((IAsyncResult)wanted.Making).AsyncWaitHandle.WaitOne();
        if (coming.Count == 0) return;
        var start = Stopwatch.GetTimestamp();
        done.Clear();
        foreach (var (name, next) in coming)
        {
            if (!next.Making.IsCompleted) continue;
            var buffer = next.Making.GetAwaiter().GetResult();
            // An upload that would take the frame past its budget waits for a frame of its own, where it goes
            // first: a large picture after a few small ones would otherwise make one frame pay for both.
            var spent = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (done.Count > 0 && spent + buffer.Bytes * millisecondsPerByte > budgetMilliseconds
                && !string.Equals(name, waitFor, StringComparison.Ordinal)) continue;
            done.Add(name);
            var began = Stopwatch.GetTimestamp();
            using (buffer) Add(buffer, next.Tier, next.Level);
            Learn(buffer.Bytes, Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        foreach (var name in done) coming.Remove(name);
        Pump();
    }

    /// What an upload has cost per byte of late: up at once after a slower one, down slowly after quicker ones.
    /// Only large pictures teach it, whose cost is their bytes; a small one's is mostly the call's own.
    double millisecondsPerByte = 1e-6;

    const long TeachingBytes = 256 * 1024;

    void Learn(long bytes, double milliseconds)
    {
        if (bytes < TeachingBytes) return;
        var rate = milliseconds / bytes;
        millisecondsPerByte = rate > millisecondsPerByte ? rate : millisecondsPerByte - (millisecondsPerByte - rate) / 16;
    }

    /// Waits for every picture asked for and hands it to the graphics card.
    public void UploadAll()
    {
        while (coming.Count > 0 || queue.Count > 0)
        {
            Pump();
            foreach (var next in coming.Values) ((IAsyncResult)next.Making).AsyncWaitHandle.WaitOne();
            Upload(double.MaxValue);
        }
    }

    /// Takes the large pictures that keep says nothing near needs off the graphics card.
    public void Release(Func<string, bool> keep)
    {
        done.Clear();
        foreach (var (name, _) in textures)
            if (ArtSizing.IsSceneBound(name) && !keep(name)) done.Add(name);
        foreach (var name in done) Remove(name);
        // Nor is what was asked for ahead and is no longer near made.
        for (var i = queue.Count - 1; i >= 0; i--)
            if (ArtSizing.IsSceneBound(queue[i]) && !keep(queue[i]))
            {
                queued.Remove(queue[i]);
                queue.RemoveAt(i);
            }
    }

    /// Uploads a made picture with its smaller versions, replacing any of the same name.
    unsafe void Add(PixelBuffer buffer, float tier, int level)
    {
        var image = new Image
        {
            Data = buffer.Data,
            Width = buffer.Width,
            Height = buffer.Height,
            Mipmaps = buffer.Count,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, buffer.Count > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Remove(buffer.Name);
        fresh.Add(texture);
        textures[buffer.Name] = new Resident(texture, buffer.Border, tier, level);
        ResidentBytes += buffer.Bytes;
        PeakResidentBytes = Math.Max(PeakResidentBytes, ResidentBytes);
    }

    void Remove(string name)
    {
        if (!textures.Remove(name, out var old)) return;
        for (var i = fresh.Count - 1; i >= 0; i--)
            if (fresh[i].Id == old.Texture.Id) fresh.RemoveAt(i);
        Raylib.UnloadTexture(old.Texture);
        ResidentBytes -= MipChain.BytesOf(old.Texture.Width, old.Texture.Height, old.Texture.Mipmaps);
    }

    public bool TryGet(string name, out Texture2D texture, out int border)
    {
        if ((!textures.TryGetValue(name, out var entry) && !TryFetchNow(name, out entry)) || entry is null)
        {
            texture = default;
            border = 0;
            return false;
        }
        texture = entry.Texture;
        border = entry.Border;
        return true;
    }

    /// A picture drawn before anyone asked for it: the frame waits for it.
    bool TryFetchNow(string name, out Resident? entry)
    {
        entry = null;
        if (art is null || !Redline.Art.PictureBook.Has(name)) return false;
        Want(name);
        LateFetches++;
        Upload(0, name);
        return textures.TryGetValue(name, out entry);
    }

    public void Dispose()
    {
        foreach (var next in coming.Values) Drop(next);
        coming.Clear();
        queue.Clear();
        queued.Clear();
        foreach (var r in textures.Values) Raylib.UnloadTexture(r.Texture);
        textures.Clear();
        ResidentBytes = 0;
    }
}
