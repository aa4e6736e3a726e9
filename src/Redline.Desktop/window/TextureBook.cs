using Raylib_cs;
using Redline.Art;

namespace Redline.Desktop.Window;

/// The game's pictures as textures on the graphics card, by picture name.
internal sealed class TextureBook : IDisposable
{
    readonly Dictionary<string, (Texture2D Texture, int Border)> textures = new();

    public int Count => textures.Count;

    /// Uploads a drawn picture. Mipmaps keep small thumbnails of big pictures smooth.
    public unsafe void Add(Picture picture)
    {
        Texture2D texture;
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (picture.Border == 0 && picture.Width > 4)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (textures.Remove(picture.Name, out var old)) Raylib.UnloadTexture(old.Texture);
        textures[picture.Name] = (texture, picture.Border);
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
