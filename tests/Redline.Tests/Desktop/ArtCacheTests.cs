using Redline.Art;
using Redline.Desktop.Window;

namespace Redline.Tests.Desktop;

public sealed class ArtCacheTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-art-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_cached_picture_comes_back_whole_and_a_damaged_one_is_drawn_afresh()
    {
        var cache = new ArtCache(folder);
        var drawn = cache.Get("Swatch");
        var file = Path.Combine(folder, "Swatch.rgba");
        Assert.True(File.Exists(file));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));

        var read = cache.Get("Swatch");
        Assert.Equal((drawn.Width, drawn.Height, drawn.Border, drawn.Count), (read.Width, read.Height, read.Border, read.Count));
        Assert.Equal(drawn.Levels, read.Levels);
        Assert.Equal(PictureBook.Draw("Swatch").Pixels, read.Levels[..read.BaseBytes]);

        // Cut short, as by a crash while another copy of the game wrote it.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
        Assert.Equal(drawn.Levels, cache.Get("Swatch").Levels);
        Assert.Equal(drawn.Levels.Length + 16, new FileInfo(file).Length);
    }

    [Fact]
    public void Without_a_folder_or_with_one_it_cannot_write_pictures_are_still_drawn()
    {
        var logo = PictureBook.Draw("Logo").Pixels;
        Assert.Equal(logo, new ArtCache(null).Get("Logo").Levels[..logo.Length]);
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "not a folder");
        Assert.Equal(logo, new ArtCache(Path.Combine(blocked, "art")).Get("Logo").Levels[..logo.Length]);
    }

    [Fact]
    public void Tidying_drops_the_art_of_earlier_builds_only()
    {
        var old = Directory.CreateDirectory(Path.Combine(folder, "art-old")).FullName;
        var other = Directory.CreateDirectory(Path.Combine(folder, "keep")).FullName;
        var current = Path.Combine(folder, "art-new");
        new ArtCache(current).Get("Swatch");
        new ArtCache(current).Tidy();
        Assert.False(Directory.Exists(old));
        Assert.True(Directory.Exists(other));
        Assert.True(File.Exists(Path.Combine(current, "Swatch.rgba")));
    }
}
