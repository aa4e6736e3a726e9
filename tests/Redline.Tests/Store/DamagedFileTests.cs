using System.Runtime.Versioning;
using System.Text;
using Redline.Desktop.Save;
using Redline.Platform;

namespace Redline.Tests.Store;

// Permission bits and links are set the Unix way; the game saves under XDG folders.
[UnsupportedOSPlatform("windows")]
public sealed class DamagedFileTests : IDisposable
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
    JsonFileStore Open()
    {
        open?.Dispose();
        return open = new JsonFileStore(temp.Path, log);
    }

    string Prefs => temp[JsonFileStore.FileName];

    string[] Kept => StoreAssert.Besides(temp.Entries());

    static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    /// Files that are not a JSON object at all: nothing in them can be told from damage.
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "not json", Text("best=100") },
        { "empty", [] },
        { "truncated", Text("{\"best\":100,\"vol") },
        { "trailing junk", Text("{\"best\":100}}") },
        { "an array", Text("[1,2,3]") },
        { "a bare number", Text("42") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(string why, byte[] bytes)
    {
        File.WriteAllBytes(Prefs, bytes);

        var store = Open();

        Assert.False(store.HasKey("best"), why);
        var aside = Assert.Single(Kept);
        Assert.NotEqual(JsonFileStore.FileName, aside);
        Assert.Equal(bytes, File.ReadAllBytes(temp[aside]));
        var line = Assert.Single(StoreAssert.Lines(log));
        Assert.Contains(aside, line);

        store.SetInt("best", 7);
        store.Save();
        store.Flush();

        StoreAssert.FileHolds(Prefs, new Dictionary<string, int> { ["best"] = 7 });
        Assert.Equal(bytes, File.ReadAllBytes(temp[aside]));
        Assert.Equal(7, Open().GetInt("best"));
        Assert.Single(StoreAssert.Lines(log));
    }

    /// A whole object with some values that are not integers: the file, the values kept, the keys reset.
    public static TheoryData<string, string, string, string> Salvaged => new()
    {
        // Integral numbers in other spellings are the integers they are.
        { "spelt otherwise", "{\"CoinInt\":5e3,\"Gear\":5.0,\"Steer\":-0,\"LvlCount\":1E2,\"MusicInt\":1.5}", "CoinInt=5000 Gear=5 LvlCount=100 Steer=0", "MusicInt" },
        { "a fraction", "{\"volume\":60,\"best\":1.5}", "volume=60", "best" },
        { "past 32 bits", "{\"volume\":60,\"best\":2147483648,\"least\":-2147483648.0}", "least=-2147483648 volume=60", "best" },
        { "overflowing", "{\"volume\":60,\"best\":1e400}", "volume=60", "best" },
        // Read from its digits: no rounding of a tiny or a long number makes it whole.
        { "tiny", "{\"volume\":60,\"best\":1e-40,\"least\":-0.5e-30}", "volume=60", "best least" },
        { "a fraction past 28 digits", "{\"volume\":60,\"best\":2.00000000000000000000000000001}", "volume=60", "best" },
        { "integral, spelt with a point and a power", "{\"a\":0.5e1,\"b\":50e-1,\"c\":21474836.47e2,\"d\":-2147483648e0,\"e\":0e999999999999,\"f\":2147483648e0}", "a=5 b=5 c=2147483647 d=-2147483648 e=0", "f" },
        { "texts, null, true", "{\"a\":\"5\",\"b\":null,\"c\":true,\"volume\":60}", "volume=60", "a b c" },
        { "nested", "{\"best\":{\"lap\":1},\"laps\":[1],\"volume\":60}", "volume=60", "best laps" },
        // A key given twice takes its last value.
        { "twice, the last bad", "{\"best\":1,\"volume\":60,\"best\":\"x\"}", "volume=60", "best" },
        // The key goes into the log line, which must stay one line.
        { "a line break in a bad key", "{\"a\\nb\":1.5,\"volume\":60}", "volume=60", "a\nb" },
        // Valid JSON however deep: only what is nested is lost.
        { "nested past 64 levels", "{\"volume\":60,\"deep\":" + new string('[', 100) + new string(']', 100) + ",\"deeper\":" + string.Concat(Enumerable.Repeat("{\"a\":", 5000)) + "1" + new string('}', 5000) + ",\"best\":3}", "best=3 volume=60", "deep deeper" },
    };

    [Theory]
    [MemberData(nameof(Salvaged))]
    public void A_file_with_some_bad_values_keeps_every_good_one_and_resets_only_the_bad(string why, string text, string good, string bad)
    {
        var bytes = Text(text);
        File.WriteAllBytes(Prefs, bytes);
        var expected = good.Split(' ').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var reset = bad.Split(' ');

        var store = Open();

        foreach (var (key, value) in expected) Assert.Equal(value, store.GetInt(key));
        foreach (var key in reset) Assert.False(store.HasKey(key), $"{why}: {key}");
        var line = Assert.Single(StoreAssert.Lines(log));
        foreach (var key in reset) Assert.Contains($"\"{System.Text.Json.JsonEncodedText.Encode(key)}\"", line);
        // The file as it was is copied aside, and stays in place until a save puts the good values there.
        var aside = Assert.Single(Kept, name => name != JsonFileStore.FileName);
        Assert.Contains(aside, line);
        Assert.Equal(bytes, File.ReadAllBytes(temp[aside]));
        Assert.Equal(bytes, File.ReadAllBytes(Prefs));

        store.Save();
        store.Flush();
        StoreAssert.FileHolds(Prefs, expected);
        Assert.Equal(bytes, File.ReadAllBytes(temp[aside]));
        var again = Open();
        foreach (var (key, value) in expected) Assert.Equal(value, again.GetInt(key));
        Assert.Single(StoreAssert.Lines(log));
    }

    /// A key that no string can hold names nothing the game keeps: it alone is reset, the good values stay.
    [Theory]
    [InlineData("half a surrogate pair", new byte[] { (byte)'"', (byte)'\\', (byte)'u', (byte)'d', (byte)'c', (byte)'0', (byte)'0', (byte)'"' })]
    [InlineData("bad utf-8", new byte[] { (byte)'"', (byte)'b', 0xFF, (byte)'"' })]
    public void A_key_no_string_can_hold_is_reset_alone(string why, byte[] key)
    {
        byte[] bytes = [.. Text("{\"best\":3,"), .. key, .. Text(":1,\"volume\":60}")];
        File.WriteAllBytes(Prefs, bytes);

        var store = Open();

        Assert.True(store.HasKey("best"), why);
        Assert.Equal((3, 60), (store.GetInt("best"), store.GetInt("volume")));
        var line = Assert.Single(StoreAssert.Lines(log));
        Assert.Contains("not integers", line);
        var aside = Assert.Single(Kept, name => name != JsonFileStore.FileName);
        Assert.Equal(bytes, File.ReadAllBytes(temp[aside]));
        store.Save();
        store.Flush();
        StoreAssert.FileHolds(Prefs, new Dictionary<string, int> { ["best"] = 3, ["volume"] = 60 });
    }

    /// The game writes UTF-8; a file in UTF-16 or UTF-32 with its byte order mark, as some editors save one,
    /// keeps its values, and is copied aside as it was, since the next save writes it anew. UTF-32's
    /// little-endian mark begins as UTF-16's does.
    [Theory]
    [InlineData("UTF-16", false, "{\"best\":100,\"volume\":60}", "best=100 volume=60", "")]
    [InlineData("UTF-16", true, "{\"best\":100,\"name\":\"Ann\",\"volume\":60}", "best=100 volume=60", "name")]
    [InlineData("UTF-32", false, "{\"best\":100,\"volume\":60}", "best=100 volume=60", "")]
    [InlineData("UTF-32", true, "{\"best\":100,\"name\":\"Ann\",\"volume\":60}", "best=100 volume=60", "name")]
    public void A_file_in_utf16_or_utf32_with_its_mark_keeps_its_values_and_is_written_anew_in_utf8(string written, bool bigEndian, string text, string good, string bad)
    {
        Encoding encoding = written == "UTF-16" ? new UnicodeEncoding(bigEndian, byteOrderMark: true) : new UTF32Encoding(bigEndian, byteOrderMark: true);
        byte[] bytes = [.. encoding.GetPreamble(), .. encoding.GetBytes(text)];
        File.WriteAllBytes(Prefs, bytes);
        var expected = good.Split(' ').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));

        var store = Open();

        foreach (var (key, value) in expected) Assert.Equal(value, store.GetInt(key));
        if (bad.Length > 0) Assert.False(store.HasKey(bad));
        var line = Assert.Single(StoreAssert.Lines(log));
        Assert.StartsWith($"redline: {Prefs} is written in {written}", line);
        Assert.Equal(bad.Length > 0, line.Contains($"not integers (\"{bad}\")"));
        var aside = Assert.Single(Kept, name => name != JsonFileStore.FileName);
        Assert.Contains(aside, line);
        Assert.Equal(bytes, File.ReadAllBytes(temp[aside]));

        store.Save();
        store.Flush();
        StoreAssert.FileHolds(Prefs, expected);
        Assert.Single(StoreAssert.Lines(log));
    }

    [Fact]
    public void A_key_given_twice_takes_its_last_value_and_a_bad_one_before_it_is_no_damage()
    {
        File.WriteAllText(Prefs, "{\"best\":\"x\",\"volume\":60,\"best\":3,\"volume\":61}");

        var store = Open();

        Assert.Equal((3, 61), (store.GetInt("best"), store.GetInt("volume")));
        Assert.Empty(log.ToString());
        Assert.Equal(new[] { JsonFileStore.FileName }, Kept);
    }

    [Fact]
    public void A_line_about_many_bad_keys_names_a_few_and_counts_the_rest()
    {
        File.WriteAllText(Prefs, "{" + string.Join(",", Enumerable.Range(0, 40).Select(i => $"\"k{i:D2}\":\"x\"")) + ",\"volume\":60}");

        Assert.Equal(60, Open().GetInt("volume"));

        var line = Assert.Single(StoreAssert.Lines(log));
        Assert.Contains("\"k00\", \"k01\", \"k02\", \"k03\", \"k04\" and 35 more", line);
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_kept()
    {
        // Both land within the same second, so they would share a name made from the time alone.
        File.WriteAllText(Prefs, "first");
        Open();
        File.WriteAllText(Prefs, "second");
        Open();

        var kept = Kept.Select(name => File.ReadAllText(temp[name])).Order(StringComparer.Ordinal);
        Assert.Equal(new[] { "first", "second" }, kept);
        Assert.Equal(2, StoreAssert.Lines(log).Length);
    }

    [Fact]
    public void A_file_that_cannot_be_read_now_is_left_where_it_is_and_never_saved_over()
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

        var store = Open();
        store.SetInt("best", 7);
        for (var frame = 0; frame < 10; frame++) store.Save();
        store.Flush();

        Assert.Equal(SaveStatus.Off, store.Status);
        Assert.Equal(7, store.GetInt("best"));
        Assert.Equal(new[] { JsonFileStore.FileName }, Kept);
        var line = Assert.Single(StoreAssert.Lines(log));
        Assert.StartsWith($"redline: cannot read {Prefs} (", line);
        Assert.EndsWith("it is left as it is, and the game plays on without saving until it can be read", line);
        if (privileged)
        {
            Assert.Equal(Prefs, new FileInfo(Prefs).LinkTarget);
        }
        else
        {
            File.SetUnixFileMode(Prefs, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal("{\"best\":100}", File.ReadAllText(Prefs));
            // Once it can be read again, the next start has it all back.
            Assert.Equal(100, Open().GetInt("best"));
        }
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

        var store = Open();
        store.SetInt("best", 7);
        for (var frame = 0; frame < 10; frame++) store.Save();
        store.Flush();

        // The player's only copy stays as it was; the game plays on from memory.
        Assert.Equal(bytes, File.ReadAllBytes(Prefs));
        Assert.Equal(7, store.GetInt("best"));
        Assert.Equal(SaveStatus.Off, store.Status);
        Assert.Single(StoreAssert.Lines(log));
    }
}
