/*
 * Runs ArtCache against real files on disk and checks what it returns, what it leaves behind, and
 * what Tidy and DropWriting remove. xUnit builds a new instance for each test, so each starts with
 * an empty temporary folder of its own, which Dispose deletes afterwards. Tests of stored files
 * put the cache straight into that folder; the tidying tests put it one level down, under
 * ArtCache.FolderName, so that folders of other builds can lie beside it. Stored content is judged
 * by comparing whole pictures or sounds with those from the first call.
 */
using System.Diagnostics;
using Redline.Art;
using Redline.Desktop.Window;

namespace Redline.Tests.Desktop;

public sealed class ArtCacheTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-art-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Copies every level out and then disposes the buffer, so a buffer passed in here must not be
    /// used again by the caller.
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
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.True(new FileInfo(file).Length < made.Length / 4, "the file is kept compressed");

        Assert.Equal(made, Bytes(cache.Get("Logo", 1f)));
        // The full-size picture comes first in the buffer and its smaller versions follow, so only
        // the leading bytes are compared with the fresh drawing.
        Assert.Equal(PictureBook.Draw("Logo").Pixels, made[..PictureBook.Draw("Logo").Pixels.Length]);

        var whole = File.ReadAllBytes(file);
        var flipped = (byte[])whole.Clone();
        // XOR with a value other than zero is sure to change the byte, and the middle of the file
        // lies well past the four bytes that the third case replaces.
        flipped[whole.Length / 2] ^= 0x5A;
        // Cut short (a crash while another copy of the game wrote it), a byte changed on the disk, or another format.
        foreach (var damaged in new[] { whole[..100], flipped, [.. "RLZ0"u8, .. whole[4..]] })
        {
            File.WriteAllBytes(file, damaged);
            Assert.Equal(made, Bytes(cache.Get("Logo", 1f)));
            // The file must also be repaired, byte for byte, so the same picture has to compress
            // to the same bytes each time.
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
        File.WriteAllBytes(Path.Combine(folder, "Coins.pcmz"), [1, 2, 3]);
        Assert.Equal(made, cache.GetSound("Coins").Samples);
    }

    [Fact]
    public void Without_a_folder_or_with_one_it_cannot_write_pictures_are_still_made()
    {
        var logo = PictureBook.Draw("Logo").Pixels;
        Assert.Equal(logo, Bytes(new ArtCache(null).Get("Logo", 1f))[..logo.Length]);
        // A folder cannot be created beneath a plain file, so writing fails here whatever rights
        // the user running the tests has.
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "not a folder");
        Assert.Equal(logo, Bytes(new ArtCache(Path.Combine(blocked, "art")).Get("Logo", 1f))[..logo.Length]);
    }

    /// A cache folder of another build, last used the given hours ago.
    string Build(string hex, double hoursAgo)
    {
        var path = Directory.CreateDirectory(Path.Combine(folder, "art-" + hex)).FullName;
        File.WriteAllText(Path.Combine(path, "Logo.rgbz"), "art");
        // The time is set last, because creating the picture inside the folder would move its
        // write time to now.
        Directory.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(-hoursAgo));
        return path;
    }

    [Fact]
    public void Tidying_keeps_the_caches_of_the_builds_used_last_and_only_removes_what_it_names()
    {
        // This build's cache, last used a day ago: older than any other, yet in use now.
        var current = Path.Combine(folder, ArtCache.FolderName);
        new ArtCache(current).Get("Swatch", 1f).Dispose();
        Directory.SetLastWriteTimeUtc(current, DateTime.UtcNow.AddDays(-1));
        var recent = Build("00000000000000a1", 1);
        var earlier = Build("00000000000000a2", 2);
        var older = Build("00000000000000a3", 3);
        var oldest = Build("00000000000000a4", 4);
        // Not a cache of any build (a player's folder, a name of another program), and a link to a folder
        // elsewhere under a cache's name: left as they are, and nothing behind the link is touched.
        var notes = Build("notes", 10);
        var elsewhere = Directory.CreateTempSubdirectory("redline-elsewhere-").FullName;
        File.WriteAllText(Path.Combine(elsewhere, "mine.txt"), "keep");
        var link = Path.Combine(folder, "art-00000000000000b1");
        Directory.CreateSymbolicLink(link, elsewhere);
        // The link has a valid cache name and its target is dated 20 hours back, so neither name
        // nor age would spare it.
        Directory.SetLastWriteTimeUtc(elsewhere, DateTime.UtcNow.AddHours(-20));
        try
        {
            new ArtCache(current).Tidy();

            Assert.True(File.Exists(Path.Combine(current, "Swatch.rgbz")));
            Assert.True(DateTime.UtcNow - Directory.GetLastWriteTimeUtc(current) < TimeSpan.FromMinutes(1), "this build's cache is not marked as used");
            // Ages are 1, 2, 3 and 4 hours: the two used last stay beside the current cache, which
            // does not take one of their places despite being a day old.
            Assert.Equal([true, true, false, false], new[] { recent, earlier, older, oldest }.Select(Directory.Exists));
            Assert.True(Directory.Exists(notes));
            Assert.True(File.Exists(Path.Combine(link, "mine.txt")));
            Assert.Matches("^art-[0-9a-f]{16}$", ArtCache.FolderName);
        }
        finally
        {
            // A delete that is not recursive takes away the link alone; its target is removed
            // separately on the next line.
            Directory.Delete(link);
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void Tidying_removes_half_written_pictures_of_games_that_ended_and_leaves_those_being_written()
    {
        var current = Path.Combine(folder, ArtCache.FolderName);
        new ArtCache(current).Get("Swatch", 1f).Dispose();
        // Supplies the id of a process that has certainly ended by the time Tidy looks at it.
        using var ended = Process.Start("true")!;
        ended.WaitForExit();
        string Temporary(string picture, int pid) => Path.Combine(current, $"{picture}.rgbz.{pid}.7.tmp");
        var ofAnEndedGame = Temporary("Logo", ended.Id);
        var old = Temporary("Bike2", Environment.ProcessId);
        var beingWritten = Temporary("Bike1", Environment.ProcessId);
        foreach (var file in new[] { ofAnEndedGame, old, beingWritten }) File.WriteAllText(file, "half");
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddMinutes(-2));

        new ArtCache(current).Tidy();

        // The first goes because its process has ended, though the file is fresh; the second
        // because it is two minutes old, though its process is running. The third is fresh and its
        // process runs, so it stays.
        Assert.Equal([false, false, true], new[] { ofAnEndedGame, old, beingWritten }.Select(File.Exists));
    }

    /// A link planted at a write's temporary name is not followed: the file it leads to stays as it was, and
    /// the picture is kept all the same, with nothing left at the temporary name.
    [Fact]
    public void A_write_never_goes_through_a_link_at_its_temporary_name()
    {
        var cache = new ArtCache(folder);
        var outside = Path.Combine(Directory.CreateTempSubdirectory("redline-outside-").FullName, "target.txt");
        File.WriteAllText(outside, "the player's");
        // Must equal the name the cache will choose, which holds the process and thread ids, so
        // Get has to be called on this same thread.
        var temporary = Path.Combine(folder, $"Logo.rgbz.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp");
        File.CreateSymbolicLink(temporary, outside);
        try
        {
            var made = Bytes(cache.Get("Logo", 1f));

            Assert.Equal("the player's", File.ReadAllText(outside));
            Assert.False(File.Exists(temporary) || new FileInfo(temporary).LinkTarget is not null, "the link is still there");
            Assert.Equal(made, Bytes(cache.Get("Logo", 1f)));
            Assert.Equal(["Logo.rgbz"], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
        }
    }

    /// The program ends with pictures still being written: their files go, the writes in flight leave
    /// nothing when they finish, and none is begun after.
    [Fact]
    public async Task At_the_end_the_files_being_written_are_removed_and_no_more_are_begun()
    {
        var cache = new ArtCache(folder);
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var target = Path.Combine(folder, "Slow.rgbz");
        // The write runs on another thread and stops halfway inside its callback until release is
        // set, which holds the temporary file open while DropWriting is called.
        var write = Task.Run(() => cache.TryWriteFile(target, file =>
        {
            file.Write("half a picture"u8);
            started.Set();
            release.Wait();
            file.Write(" and the rest"u8);
        }));
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        Assert.Single(Directory.GetFiles(folder, "*.tmp"));

        cache.DropWriting();
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        release.Set();
        // Awaiting also brings out any exception from the interrupted write, and the time limit
        // keeps a stuck one from hanging the run.
        await write.WaitAsync(TimeSpan.FromSeconds(10));
        cache.Get("Logo", 1f).Dispose();

        // Neither Slow.rgbz from the interrupted write nor Logo.rgbz from the later Get may
        // appear, though Get itself still returns a picture.
        Assert.Empty(Directory.GetFiles(folder));
    }
}
