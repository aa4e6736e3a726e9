using System.Runtime.Versioning;
using System.Text;
using Redline.Platform;

namespace Redline.Tests.Store;

// Permission bits and links are set the Unix way; the game saves under XDG folders.
[UnsupportedOSPlatform("windows")]
public sealed class DamagedFileTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly StringWriter log = new();

    public void Dispose() => temp.Dispose();

    string Prefs => temp[JsonFileStore.FileName];

    static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "not json", Text("best=100") },
        { "empty", [] },
        { "truncated", Text("{\"best\":100,\"vol") },
        { "trailing junk", Text("{\"best\":100}}") },
        { "an array", Text("[1,2,3]") },
        { "a bare number", Text("42") },
        { "a fraction", Text("{\"best\":1.5}") },
        { "a string", Text("{\"best\":\"x\"}") },
        { "past 32 bits", Text("{\"best\":99999999999}") },
        { "null", Text("{\"best\":null}") },
        { "nested", Text("{\"best\":{\"lap\":1}}") },
        { "good then bad", Text("{\"volume\":60,\"best\":true}") },
        // A key the JSON reader cannot turn into a string: bad UTF-8 bytes, or a half surrogate pair.
        { "bad utf-8 in a key", [.. Text("{\"be"), 0xFF, .. Text("st\":1}")] },
        { "half a surrogate pair", Text("{\"\\udc00\":1}") },
        // The key goes into the log line, which must stay one line.
        { "a line break in a bad key", Text("{\"a\\nb\":1.5}") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(string why, byte[] bytes)
    {
        File.WriteAllBytes(Prefs, bytes);

        var store = new JsonFileStore(temp.Path, log);

        Assert.False(store.HasKey("best"), why);
        Assert.False(store.HasKey("volume"), why);
        var aside = Assert.Single(temp.Entries());
        Assert.NotEqual(JsonFileStore.FileName, aside);
        Assert.Equal(bytes, File.ReadAllBytes(temp[aside]));
        var line = Assert.Single(StoreAssert.Lines(log));
        Assert.Contains(aside, line);

        store.SetInt("best", 7);
        store.Save();
        store.Flush();

        StoreAssert.FileHolds(Prefs, new Dictionary<string, int> { ["best"] = 7 });
        Assert.Equal(bytes, File.ReadAllBytes(temp[aside]));
        Assert.Single(StoreAssert.Lines(log));
        Assert.Equal(7, new JsonFileStore(temp.Path, log).GetInt("best"));
        Assert.Single(StoreAssert.Lines(log));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_kept()
    {
        // Both land within the same second, so they would share a name made from the time alone.
        File.WriteAllText(Prefs, "first");
        _ = new JsonFileStore(temp.Path, log);
        File.WriteAllText(Prefs, "second");
        _ = new JsonFileStore(temp.Path, log);

        var kept = temp.Entries().Select(name => File.ReadAllText(temp[name])).Order(StringComparer.Ordinal);
        Assert.Equal(new[] { "first", "second" }, kept);
        Assert.Equal(2, StoreAssert.Lines(log).Length);
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty()
    {
        // Root reads past any permission bits, so there a link to itself stands in for a file nobody can read.
        var privileged = Environment.IsPrivilegedProcess;
        if (privileged)
        {
            File.CreateSymbolicLink(Prefs, Prefs);
        }
        else
        {
            File.WriteAllText(Prefs, "{\"best\":100}");
            File.SetUnixFileMode(Prefs, UnixFileMode.None);
        }

        var store = new JsonFileStore(temp.Path, log);

        Assert.False(store.HasKey("best"));
        var aside = Assert.Single(temp.Entries());
        Assert.NotEqual(JsonFileStore.FileName, aside);
        if (privileged)
        {
            Assert.Equal(Prefs, new FileInfo(temp[aside]).LinkTarget);
        }
        else
        {
            File.SetUnixFileMode(temp[aside], UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal("{\"best\":100}", File.ReadAllText(temp[aside]));
        }
        Assert.Single(StoreAssert.Lines(log));

        store.SetInt("best", 7);
        store.Save();
        store.Flush();
        Assert.Equal(7, new JsonFileStore(temp.Path, log).GetInt("best"));
        Assert.Single(StoreAssert.Lines(log));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_saved_over()
    {
        var bytes = Text("{\"best\":");
        File.WriteAllBytes(Prefs, bytes);
        if (Environment.IsPrivilegedProcess)
        {
            // Root renames in any folder; folders squatting on the names a kept file would take make the rename fail.
            var now = DateTime.UtcNow;
            for (var s = -1; s <= 5; s++)
                Directory.CreateDirectory(temp[$"prefs.damaged-{now.AddSeconds(s):yyyyMMdd-HHmmss}.json"]);
        }
        else
        {
            File.SetUnixFileMode(temp.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        var store = new JsonFileStore(temp.Path, log);
        store.SetInt("best", 7);
        for (var frame = 0; frame < 10; frame++) store.Save();
        store.Flush();

        // The player's only copy stays as it was; the game plays on from memory.
        Assert.Equal(bytes, File.ReadAllBytes(Prefs));
        Assert.Equal(7, store.GetInt("best"));
        Assert.True(store.InMemoryOnly);
        Assert.Single(StoreAssert.Lines(log));
    }
}
