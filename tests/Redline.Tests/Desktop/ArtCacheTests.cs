/*
 * Checks the cache that keeps drawn pictures and sounds as compressed files in a folder, and makes
 * them again when a file is missing or damaged. Each test points an ArtCache at its own temporary
 * folder, asks for art by name and, for pictures, by scale, then compares the samples or pixels
 * returned and the files left on disk. The picture and sound tests damage files between calls to
 * show that the cache recovers without the caller noticing.
 */
using Redline.Art;
using Redline.Desktop.Window;

namespace Redline.Tests.Desktop;

public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each test, so no test sees files kept by another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("redline-art-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Takes over the buffer: the pixels are copied out before it is disposed, so callers can
    /// compare them later. The copy holds every size of the picture, the full one first, which is
    /// why tests compare only a leading slice with a fresh drawing.
    /// </summary>
    static byte[] Bytes(PixelBuffer buffer)
    {
        using (buffer) return buffer.All.ToArray();
    }

    [Fact]
    public void A_kept_picture_comes_back_whole_and_compressed_and_a_damaged_one_is_made_afresh()
    {
        var cache = new ArtCache(folder);
        var made = Bytes(cache.Get("Logo", 1f));
        var file = Path.Combine(folder, "Logo.rgbz");
        Assert.True(File.Exists(file));
        // A leftover .tmp file would mean that the write was not carried through to its final
        // name.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.True(new FileInfo(file).Length < made.Length / 4, "the file is kept compressed");

        Assert.Equal(made, Bytes(cache.Get("Logo", 1f)));
        Assert.Equal(PictureBook.Draw("Logo").Pixels, made[..PictureBook.Draw("Logo").Pixels.Length]);

        var whole = File.ReadAllBytes(file);
        var flipped = (byte[])whole.Clone();
        // Exclusive-or with a non-zero value is certain to change the byte, and the middle of the
        // file lies well past the four-byte format mark.
        flipped[whole.Length / 2] ^= 0x5A;
        // Cut short (a crash while another copy of the game wrote it), a byte changed on the disk, or another format.
        foreach (var damaged in new[] { whole[..100], flipped, [.. "RLZ0"u8, .. whole[4..]] })
        {
            File.WriteAllBytes(file, damaged);
            Assert.Equal(made, Bytes(cache.Get("Logo", 1f)));
            // The damaged file must also be replaced, byte for byte as first written, so the same
            // picture has to compress to the same bytes each time. It also means each damage
            // starts from a repaired file.
            Assert.Equal(whole, File.ReadAllBytes(file));
        }
    }

    [Fact]
    public void Screen_filling_pictures_are_made_no_wider_than_the_window_shows_them_and_without_smaller_versions()
    {
        var cache = new ArtCache(folder);
        using (var menu = cache.Get("MenuBackground", 1f))
            Assert.Equal((1280, 720, 1), (menu.Width, menu.Height, menu.Count));
        using (var sharper = cache.Get("MenuBackground", 2f))
            Assert.Equal((2560, 1440, 1), (sharper.Width, sharper.Height, sharper.Count));
        // The tracks are drawn larger than made at every size; at the reference size they stay as they are.
        using (var track = cache.Get("Lvl1", 1f))
            Assert.Equal((PictureBook.RecipeOf("Lvl1").Width, 1), (track.Width, track.Count));
        using (var bike = cache.Get("Bike1", 2f))
            Assert.Equal((PictureBook.RecipeOf("Bike1").Width, MipChain.LevelsOf(bike.Width, bike.Height)), (bike.Width, bike.Count));
        Assert.True(File.Exists(Path.Combine(folder, "MenuBackground@2.rgbz")));
        Assert.False(File.Exists(Path.Combine(folder, "Bike1@2.rgbz")));
    }

    [Fact]
    public void Sounds_are_kept_and_read_back_the_same()
    {
        var cache = new ArtCache(folder);
        var made = cache.GetSound("Coins").Samples;
        Assert.True(File.Exists(Path.Combine(folder, "Coins.pcmz")));
        Assert.Equal(made, cache.GetSound("Coins").Samples);
        // Three bytes cannot hold the sound, so the same samples coming back show that it was made
        // again.
        File.WriteAllBytes(Path.Combine(folder, "Coins.pcmz"), [1, 2, 3]);
        Assert.Equal(made, cache.GetSound("Coins").Samples);
    }

    [Fact]
    public void Without_a_folder_or_with_one_it_cannot_write_pictures_are_still_made()
    {
        var logo = PictureBook.Draw("Logo").Pixels;
        Assert.Equal(logo, Bytes(new ArtCache(null).Get("Logo", 1f))[..logo.Length]);
        // A path below an ordinary file can't be created as a folder whatever the user's
        // permissions, so keeping the picture is bound to fail.
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "not a folder");
        Assert.Equal(logo, Bytes(new ArtCache(Path.Combine(blocked, "art")).Get("Logo", 1f))[..logo.Length]);
    }

    [Fact]
    public void Tidying_drops_the_art_of_other_builds_only_and_the_folder_names_the_build()
    {
        // Both folders sit beside the current one, so Tidy has to look in its parent; the "art-"
        // prefix is what sets the one to delete apart from "keep".
        var old = Directory.CreateDirectory(Path.Combine(folder, "art-old")).FullName;
        var other = Directory.CreateDirectory(Path.Combine(folder, "keep")).FullName;
        var current = Path.Combine(folder, ArtCache.FolderName);
        // Creates the current folder, which the two .tmp files below need, and leaves a finished
        // picture that Tidy must spare.
        new ArtCache(current).Get("Swatch", 1f).Dispose();
        // A picture left half-written by a game that ended goes; one being written now by another copy stays.
        var unfinished = Path.Combine(current, "Logo.rgbz.41.7.tmp");
        var writing = Path.Combine(current, "Bike1.rgbz.42.9.tmp");
        File.WriteAllText(unfinished, "half");
        File.WriteAllText(writing, "half");
        // Only age tells the two .tmp files apart. The time is set after the write, since writing
        // would reset it to now.
        File.SetLastWriteTimeUtc(unfinished, DateTime.UtcNow.AddHours(-1));
        new ArtCache(current).Tidy();
        Assert.False(File.Exists(unfinished));
        Assert.True(File.Exists(writing));
        Assert.False(Directory.Exists(old));
        Assert.True(Directory.Exists(other));
        Assert.True(File.Exists(Path.Combine(current, "Swatch.rgbz")));
        Assert.Matches("^art-[0-9a-f]{16}$", ArtCache.FolderName);
    }
}
