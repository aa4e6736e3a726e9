using System.Buffers.Binary;
using Raylib_cs;

namespace Redline.Desktop.Window;

/// The faces the game's text is drawn in: the system's sans-serif, regular and bold (else the DejaVu Sans the
/// game ships), rasterised at the exact pixel size each label needs so that text stays crisp at any window
/// size. Without a usable font file the built-in bitmap font stands in.
internal sealed class FontBook : IDisposable
{
    static readonly int[] Codepoints = MakeCodepoints();

    /// Room left around each glyph in the atlas, so that smoothing at its edges does not reach the next one.
    const int GlyphPadding = 4;

    readonly byte[]? regular, bold;
    readonly Dictionary<int, Loaded> loaded = new();

    /// A class around the face, so that the dictionary runs shared, precompiled code (see TextureBook).
    sealed class Loaded(Font font)
    {
        public Font Font { get; } = font;
    }

    /// Sizes being rasterised on the spare cores: the glyphs and their atlas, waiting to go on the graphics card.
    readonly Dictionary<int, Task<Rasterised?>> coming = new();
    readonly List<int> done = new();

    /// Atlases handed to the card since the renderer last drew them unseen (see Renderer.DrawFreshUnseen).
    readonly List<Texture2D> fresh = new(64);

    public IReadOnlyList<Texture2D> Fresh => fresh;

    public void ForgetFresh() => fresh.Clear();

    sealed unsafe class Rasterised(GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public Image Atlas { get; } = atlas;
    }

    FontBook(byte[]? regular, byte[]? bold)
    {
        this.regular = regular;
        this.bold = bold ?? regular;
    }

    /// Looks the faces up; safe to run before the window exists.
    public static FontBook Find() => Find(SystemFonts.Face, BundledFonts.Face);

    /// Each face from the system if it has a usable one, else from the game's own files; a bold face missing
    /// from both is drawn in the regular one, and with no face at all the built-in bitmap font stands in.
    internal static FontBook Find(Func<bool, byte[]?> system, Func<bool, byte[]?> bundled)
    {
        var regular = Outline(system(false)) ?? Outline(bundled(false));
        var bold = Outline(system(true)) ?? Outline(bundled(true)) ?? regular;
        return new FontBook(regular, bold);
    }

    /// The font files found, for a look at which were taken.
    internal byte[]? RegularFace => regular;

    internal byte[]? BoldFace => bold;

    static int KeyOf(bool isBold, int pixels) => pixels * 2 + (isBold ? 1 : 0);

    /// Starts rasterising the face at a pixel size on a spare core, for a label about to be drawn: the frame
    /// that draws it then only hands the atlas to the graphics card. Safe before the window exists.
    public void Prepare(bool isBold, int pixels)
    {
        var key = KeyOf(isBold, pixels);
        var data = isBold ? bold : regular;
        if (data is null || loaded.ContainsKey(key) || coming.ContainsKey(key)) return;
        coming[key] = Task.Run(() => Rasterise(data, pixels));
    }

    /// The glyphs' outlines rendered and packed into one atlas image, in memory: no graphics card needed.
    static unsafe Rasterised? Rasterise(byte[] data, int pixels)
    {
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, pixels, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, pixels, GlyphPadding, 0);
        // Text is drawn from the atlas on the graphics card; the glyphs' own images would only sit in memory,
        // one set for every size.
        for (var i = 0; i < Codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Rasterised(glyphs, recs, atlas);
    }

    /// Hands the sizes rasterised meanwhile to the graphics card, between frames.
    /// Whether any size asked for is still being rasterised or waits for its atlas to go on the card.
    public bool IsComing => coming.Count > 0;

    /// Hands the sizes rasterised meanwhile to the graphics card, within a slice of the frame: an atlas goes up
    /// in a millisecond or two, and a scene's dozen sizes in one frame would make it late.
    public void FinishPrepared()
    {
        if (coming.Count == 0) return;
        done.Clear();
        foreach (var (key, task) in coming)
            if (task.IsCompleted) done.Add(key);
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var key in done)
        {
            Finish(key);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds > FinishBudgetMilliseconds) break;
        }
    }

    const double FinishBudgetMilliseconds = 2;

    /// The face at a pixel size, rasterised now if nobody asked for it ahead.
    public Font Get(bool isBold, int pixels)
    {
        var key = KeyOf(isBold, pixels);
        if (loaded.TryGetValue(key, out var known)) return known.Font;
        Prepare(isBold, pixels);
        if (!coming.ContainsKey(key))
        {
            loaded[key] = new Loaded(Raylib.GetFontDefault());
            return Raylib.GetFontDefault();
        }
        return Finish(key);
    }

    unsafe Font Finish(int key)
    {
        coming.Remove(key, out var task);
        var made = task!.GetAwaiter().GetResult();
        Font font;
        if (made is null)
        {
            font = Raylib.GetFontDefault();
        }
        else
        {
            font = new Font
            {
                BaseSize = key / 2,
                GlyphCount = Codepoints.Length,
                GlyphPadding = GlyphPadding,
                Texture = Raylib.LoadTextureFromImage(made.Atlas),
                Recs = made.Recs,
                Glyphs = made.Glyphs,
            };
            Raylib.UnloadImage(made.Atlas);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fresh.Add(font.Texture);
        }
        loaded[key] = new Loaded(font);
        return font;
    }

    /// Drops every size made so far: after a resize the labels need other sizes.
    public void Forget()
    {
        foreach (var key in coming.Keys.ToList()) Finish(key);
        var fallback = Raylib.GetFontDefault();
        foreach (var known in loaded.Values)
            if (known.Font.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(known.Font);
        loaded.Clear();
        fresh.Clear();
    }

    public void Dispose() => Forget();

    /// Only a single outline font, TrueType or OpenType, which the rasteriser reads from its first byte: a
    /// collection, a bitmap or a web font file is passed over.
    static byte[]? Outline(byte[]? face)
    {
        if (face is not { Length: >= 12 }) return null;
        var tag = BinaryPrimitives.ReadUInt32BigEndian(face);
        return tag is 0x00010000 or 0x74727565 or 0x4F54544F ? face : null; // 1.0, "true", "OTTO"
    }

    static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        // The game's texts are its own and in English: ASCII and a little typography. Fewer glyphs make each
        // new size quicker to rasterise.
        list.AddRange([0xB7, 0xD7, 0xE9, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193]);
        return [.. list];
    }
}
