using Raylib_cs;

namespace Redline.Desktop.Window;

/// The game's pictures as textures on the graphics card, by picture name.
internal sealed class TextureBook : IDisposable
{
    readonly Dictionary<string, (Texture2D Texture, int Border)> textures = new();

    /// Uploads a drawn picture with its smaller versions. Plates stretched in nine slices are never drawn
    /// much smaller than made, and their smaller versions would blur the seams, so they go without.
    public unsafe void Add(MipChain chain)
    {
        var sliced = chain.Border > 0;
        Texture2D texture;
        fixed (byte* pixels = chain.Levels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = chain.Width,
                Height = chain.Height,
                Mipmaps = sliced ? 1 : chain.Count,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, sliced ? TextureFilter.Bilinear : TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (textures.Remove(chain.Name, out var old)) Raylib.UnloadTexture(old.Texture);
        textures[chain.Name] = (texture, chain.Border);
    }

    /// Where a picture that is not on the graphics card yet may be fetched from when it is first drawn.
    public Func<string, MipChain?>? Fetch { get; set; }

    /// At most this many fetched pictures stay on the graphics card; the one fetched longest ago goes first.
    const int FetchedKept = 3;

    readonly List<string> fetched = new(FetchedKept + 1);
    readonly HashSet<string> unfetchable = new();

    public bool TryGet(string name, out Texture2D texture, out int border)
    {
        if (!textures.TryGetValue(name, out var entry) && !TryFetch(name, out entry))
        {
            texture = default;
            border = 0;
            return false;
        }
        texture = entry.Texture;
        border = entry.Border;
        return true;
    }

    bool TryFetch(string name, out (Texture2D Texture, int Border) entry)
    {
        entry = default;
        if (Fetch is null || unfetchable.Contains(name)) return false;
        if (Fetch(name) is not { } chain)
        {
            unfetchable.Add(name);
            return false;
        }
        Add(chain);
        fetched.Add(name);
        if (fetched.Count > FetchedKept)
        {
            if (textures.Remove(fetched[0], out var old)) Raylib.UnloadTexture(old.Texture);
            fetched.RemoveAt(0);
        }
        entry = textures[name];
        return true;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
