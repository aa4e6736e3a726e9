using Raylib_cs;
using Redline.Art;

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

    public bool TryGet(string name, out Texture2D texture, out int border)
    {
        if (textures.TryGetValue(name, out var entry))
        {
            texture = entry.Texture;
            border = entry.Border;
            return true;
        }
        texture = default;
        border = 0;
        return false;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
