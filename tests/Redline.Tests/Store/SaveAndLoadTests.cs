using System.Runtime.Versioning;
using Redline.Desktop.Save;
using Redline.Platform;

namespace Redline.Tests.Store;

// Uses the Unix-only folder fixture.
[UnsupportedOSPlatform("windows")]
public sealed class SaveAndLoadTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly StringWriter log = new();
    JsonFileStore? open;

    public void Dispose()
    {
        open?.Dispose();
        temp.Dispose();
    }

    /// The store as a new start of the game opens it: the one opened before is closed first, as its program ended.
    JsonFileStore Open(string? folder = null)
    {
        open?.Dispose();
        return open = new(folder ?? temp.Path, log);
    }

    string Prefs => temp[JsonFileStore.FileName];

    [Fact]
    public void A_new_store_on_a_missing_file_is_empty_and_a_save_without_changes_writes_nothing()
    {
        var folder = temp["never-made"];
        var store = Open(folder);

        Assert.False(store.HasKey("best"));
        Assert.Equal(0, store.GetInt("best"));
        store.Save();
        store.Flush();

        // The folder is made for the lock that keeps a second game out, and nothing else is written.
        Assert.Equal(new[] { SaveLock.FileName }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        Assert.Empty(log.ToString());
    }

    [Fact]
    public void Values_come_back_in_a_new_store_and_the_file_is_a_json_object_of_them()
    {
        // Edges of the int range, an empty key and keys that need escaping in JSON.
        var values = new Dictionary<string, int>
        {
            ["best.lap.track1"] = 61234,
            ["min"] = int.MinValue,
            ["max"] = int.MaxValue,
            ["zero"] = 0,
            [""] = 7,
            ["quote\"back\\slash"] = -1,
            ["line\nbreak"] = 2,
            ["piste née"] = 3,
        };
        var store = Open();
        foreach (var (key, value) in values) store.SetInt(key, value);
        store.Save();
        store.Flush();

        StoreAssert.FileHolds(Prefs, values);
        var again = Open();
        foreach (var (key, value) in values)
        {
            Assert.True(again.HasKey(key), key);
            Assert.Equal(value, again.GetInt(key));
        }
        Assert.False(again.HasKey("absent"));
        Assert.Equal(new[] { JsonFileStore.FileName, SaveLock.FileName }, temp.Entries());
        Assert.Empty(log.ToString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hand_written_file_loads(bool byteOrderMark)
    {
        // Some editors start a UTF-8 file with a byte order mark; it is still the player's save.
        File.WriteAllText(Prefs, "  {\"volume\":80,\n\t\"laps\" : -3 }\n", new System.Text.UTF8Encoding(byteOrderMark));

        var store = Open();

        Assert.Equal(80, store.GetInt("volume"));
        Assert.Equal(-3, store.GetInt("laps"));
        Assert.Empty(log.ToString());
        Assert.Equal(new[] { JsonFileStore.FileName, SaveLock.FileName }, temp.Entries());
    }

    [Fact]
    public void The_folder_is_created_when_missing()
    {
        var folder = Path.Combine(temp.Path, "a", "b", "redline");
        var store = Open(folder);
        store.SetInt("best", 5);
        store.Save();
        store.Flush();

        Assert.Equal(5, Open(folder).GetInt("best"));
    }

    [Fact]
    public void A_later_change_overwrites_the_file_and_keeps_the_other_values()
    {
        var store = Open();
        store.SetInt("best", 100);
        store.SetInt("volume", 60);
        store.Save();
        store.SetInt("best", 90);
        store.Save();
        store.Flush();

        StoreAssert.FileHolds(Prefs, new Dictionary<string, int> { ["best"] = 90, ["volume"] = 60 });
        var fresh = Open();
        fresh.SetInt("laps", 3);
        fresh.Save();
        fresh.Flush();
        StoreAssert.FileHolds(Prefs, new Dictionary<string, int> { ["best"] = 90, ["volume"] = 60, ["laps"] = 3 });
    }

    [Fact]
    public void Setting_a_new_key_to_zero_is_a_change()
    {
        // GetInt already answers 0, but the key itself is new and must be saved.
        var store = Open();
        store.SetInt("muted", 0);
        store.Save();
        store.Flush();

        Assert.True(Open().HasKey("muted"));
    }

    [Fact]
    public void Setting_the_values_it_already_has_does_not_touch_the_disk_every_frame()
    {
        var store = Open();
        store.SetInt("best", 100);
        store.SetInt("volume", 60);
        store.Save();
        store.Flush();
        File.Delete(Prefs);

        // A game that writes and saves every frame, about three minutes of it.
        for (var frame = 0; frame < 10_000; frame++)
        {
            store.SetInt("best", 100);
            store.SetInt("volume", 60);
            store.Save();
        }
        store.Flush();

        Assert.Equal(new[] { SaveLock.FileName }, temp.Entries());
        store.SetInt("best", 99);
        store.Save();
        store.Flush();
        StoreAssert.FileHolds(Prefs, new Dictionary<string, int> { ["best"] = 99, ["volume"] = 60 });
    }

    [Fact]
    public void Setting_the_loaded_values_again_leaves_the_file_alone()
    {
        File.WriteAllText(Prefs, "{\"best\":100,\"volume\":60}");
        var written = new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(Prefs, written);

        var store = Open();
        for (var frame = 0; frame < 100; frame++)
        {
            store.SetInt("volume", 60);
            store.SetInt("best", 100);
            store.Save();
        }
        store.Flush();

        Assert.Equal(written, File.GetLastWriteTimeUtc(Prefs));
        Assert.Equal("{\"best\":100,\"volume\":60}", File.ReadAllText(Prefs));
    }

    [Fact]
    public void A_save_replaces_the_old_file_whole_instead_of_writing_into_it()
    {
        var store = Open();
        store.SetInt("best", 100);
        store.Save();
        store.Flush();
        var before = File.ReadAllBytes(Prefs);

        // A reader that still holds the old file sees it unchanged: the new one was made apart and put in its place.
        using var old = new FileStream(Prefs, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        store.SetInt("best", 12345678);
        store.SetInt("volume", 60);
        store.Save();
        store.Flush();

        var held = new byte[before.Length + 64];
        var read = old.Read(held, 0, held.Length);
        Assert.Equal(before, held[..read]);
        StoreAssert.FileHolds(Prefs, new Dictionary<string, int> { ["best"] = 12345678, ["volume"] = 60 });
        Assert.Equal(new[] { JsonFileStore.FileName, SaveLock.FileName }, temp.Entries());
        Assert.Equal(SaveStatus.Saving, store.Status);
    }
}
