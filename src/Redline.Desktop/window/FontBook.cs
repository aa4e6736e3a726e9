using Raylib_cs;

namespace Redline.Desktop.Window;

/// The faces the game's text is drawn in: the system's sans-serif, regular and bold, found through
/// fontconfig, rasterised at the exact pixel size each label needs so that text stays crisp at any window
/// size. Without a usable font file the built-in bitmap font stands in.
internal sealed class FontBook : IDisposable
{
    static readonly string[] KnownRegular =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    ];

    static readonly string[] KnownBold =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
    ];

    static readonly int[] Codepoints = MakeCodepoints();

    readonly byte[]? regular, bold;
    readonly Dictionary<int, Font> loaded = new();

    FontBook(byte[]? regular, byte[]? bold)
    {
        this.regular = regular;
        this.bold = bold ?? regular;
    }

    /// Looks the faces up; safe to run before the window exists.
    public static FontBook Find()
    {
        var regularPath = Usable(FontConfig.FileFor("sans-serif")) ?? KnownRegular.FirstOrDefault(File.Exists);
        var boldPath = Usable(FontConfig.FileFor("sans-serif:bold")) ?? KnownBold.FirstOrDefault(File.Exists) ?? regularPath;
        return new FontBook(Read(regularPath), Read(boldPath));
    }

    /// The face at a pixel size, loaded on first use.
    public unsafe Font Get(bool isBold, int pixels)
    {
        var key = pixels * 2 + (isBold ? 1 : 0);
        if (loaded.TryGetValue(key, out var font)) return font;
        var data = isBold ? bold : regular;
        if (data is null)
        {
            font = Raylib.GetFontDefault();
        }
        else
        {
            fixed (byte* bytes = data)
            fixed (int* codepoints = Codepoints)
            fixed (byte* type = ".ttf\0"u8)
                font = Raylib.LoadFontFromMemory((sbyte*)type, bytes, data.Length, pixels, codepoints, Codepoints.Length);
            if (font.GlyphCount == 0) font = Raylib.GetFontDefault();
            else
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                ForgetGlyphImages(font);
            }
        }
        loaded[key] = font;
        return font;
    }

    /// Text is drawn from the atlas on the graphics card; the glyphs' own images it was made from would only
    /// sit in memory, one set for every size.
    static unsafe void ForgetGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    /// Drops every size made so far: after a resize the labels need other sizes.
    public void Forget()
    {
        var fallback = Raylib.GetFontDefault();
        foreach (var font in loaded.Values)
            if (font.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(font);
        loaded.Clear();
    }

    public void Dispose() => Forget();

    /// Only outline fonts that the rasteriser reads; fontconfig may also answer with bitmap or collection files.
    static string? Usable(string? path) =>
        path is not null && File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            ? path
            : null;

    static byte[]? Read(string? path)
    {
        if (path is null) return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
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
