using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.Versioning;
using Redline.Desktop.Save;
using Redline.Platform;

namespace Redline.Tests.Store;

/// prefs.json that is not a plain file: refused at once, never opened, never written over; a link is followed.
// FIFOs, sockets and links are made the Unix way.
[UnsupportedOSPlatform("windows")]
public sealed class OddFileTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly StringWriter log = new();
    // A bound socket's file goes with the socket, so it lives as long as the test.
    Socket? socket;

    public void Dispose()
    {
        socket?.Dispose();
        temp.Dispose();
    }

    string Prefs => temp[JsonFileStore.FileName];

    /// Makes the odd thing under the save's name; returns what it is called in the line.
    string Make(string kind)
    {
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [Prefs])!)
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                return "a FIFO";
            case "socket":
                socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(Prefs));
                return "a socket";
            case "device":
                File.CreateSymbolicLink(Prefs, "/dev/null");
                return "a character device";
            case "folder":
                Directory.CreateDirectory(Prefs);
                return "a folder";
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("socket")]
    [InlineData("device")]
    [InlineData("folder")]
    public async Task A_save_that_is_not_a_regular_file_is_refused_at_once_and_left_as_it_is(string kind)
    {
        var called = Make(kind);
        var before = new FileInfo(Prefs).Attributes;

        // Opening a FIFO waits for a writer: the store must not, so it is made where a hang cannot hold up the test.
        using var store = await Task.Run(() => new JsonFileStore(temp.Path, log)).WaitAsync(TimeSpan.FromSeconds(10));
        store.SetInt("best", 7);
        store.Save();
        store.Flush();

        Assert.Equal(SaveStatus.Off, store.Status);
        Assert.Equal(7, store.GetInt("best"));
        Assert.Equal($"redline: {Prefs} is not a regular file ({called}); playing on without saving", Assert.Single(StoreAssert.Lines(log)));
        Assert.Equal(new[] { JsonFileStore.FileName, SaveLock.FileName }, temp.Entries());
        Assert.Equal(before, new FileInfo(Prefs).Attributes);
    }

    [Fact]
    public void A_save_that_is_a_symbolic_link_is_read_through_it_and_its_target_replaced_whole_so_the_link_stays()
    {
        var elsewhere = Directory.CreateDirectory(temp["elsewhere"]).FullName;
        var target = Path.Combine(elsewhere, "real.json");
        File.WriteAllText(target, "{\"best\":100,\"volume\":60}");
        // Named as a temporary file of the target's would be, of a process long gone: still not the game's to remove.
        var unrelated = Path.Combine(elsewhere, $"real.json.{int.MaxValue}.tmp");
        File.WriteAllText(unrelated, "someone else's");
        // A relative link, as a player makes one.
        File.CreateSymbolicLink(Prefs, Path.Combine("elsewhere", "real.json"));
        string? written = null;

        using (var store = new JsonFileStore(temp.Path, log, file =>
               {
                   written = file.Name;
                   file.Flush();
               }))
        {
            Assert.Equal((100, 60), (store.GetInt("best"), store.GetInt("volume")));
            store.SetInt("best", 101);
            store.Save();
        }

        Assert.Equal(Path.Combine("elsewhere", "real.json"), new FileInfo(Prefs).LinkTarget);
        StoreAssert.FileHolds(target, new Dictionary<string, int> { ["best"] = 101, ["volume"] = 60 });
        // The new file was made beside the target, so the rename over it stays on its disk.
        Assert.Equal(elsewhere, Path.GetDirectoryName(written));
        Assert.Equal(new[] { "real.json", Path.GetFileName(unrelated) }, Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("someone else's", File.ReadAllText(unrelated));
        Assert.Empty(log.ToString());
    }

    /// What a link may lead to that is not a save: the values the game can keep of it, and whether its bytes
    /// are copied aside (a file too large to be a save is not read at all).
    public static TheoryData<string, byte[], string, bool> NotSaves => new()
    {
        { "a file of the player's", "export PATH=$HOME/bin:$PATH\n"u8.ToArray(), "", true },
        { "a damaged save", "{\"best\":100,\"vol"u8.ToArray(), "", true },
        { "a save with a bad value", "{\"best\":1.5,\"volume\":60}"u8.ToArray(), "volume=60", true },
        { "a save in UTF-16", [0xFF, 0xFE, .. System.Text.Encoding.Unicode.GetBytes("{\"best\":100}")], "best=100", true },
        { "a file too large for a save", new byte[JsonFileStore.MostBytes + 1], "", false },
    };

    [Theory]
    [MemberData(nameof(NotSaves))]
    public void A_link_to_a_file_that_is_not_a_save_leaves_it_byte_for_byte_and_the_save_is_made_in_place_of_the_link(string what, byte[] bytes, string kept, bool copied)
    {
        var elsewhere = Directory.CreateDirectory(temp["elsewhere"]).FullName;
        var target = Path.Combine(elsewhere, "bashrc");
        File.WriteAllBytes(target, bytes);
        File.CreateSymbolicLink(Prefs, Path.Combine("elsewhere", "bashrc"));
        var expected = kept.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));

        using (var store = new JsonFileStore(temp.Path, log))
        {
            foreach (var (key, value) in expected) Assert.Equal(value, store.GetInt(key));
            Assert.Equal(SaveStatus.Saving, store.Status);
            store.SetInt("laps", 3);
            store.Save();
        }

        Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(target)), what);
        Assert.Equal(new[] { "bashrc" }, Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        Assert.Null(new FileInfo(Prefs).LinkTarget);
        StoreAssert.FileHolds(Prefs, new Dictionary<string, int>(expected) { ["laps"] = 3 });
        var aside = temp.Entries().Where(name => name.StartsWith("prefs.damaged-", StringComparison.Ordinal)).ToArray();
        var line = Assert.Single(StoreAssert.Lines(log));
        Assert.StartsWith($"redline: {Prefs} is a link to {target}, which ", line);
        Assert.EndsWith("that file is left as it is, and the save is written in place of the link", line);
        if (copied)
        {
            Assert.Contains(Assert.Single(aside), line);
            Assert.Null(new FileInfo(temp[aside[0]]).LinkTarget);
            Assert.Equal(bytes, File.ReadAllBytes(temp[aside[0]]));
        }
        else
        {
            Assert.Empty(aside);
        }
        using var again = new JsonFileStore(temp.Path, new StringWriter());
        Assert.Equal(3, again.GetInt("laps"));
    }

    /// A link to nothing may be meant for a disk not mounted yet: no file is made outside the folder for it.
    [Fact]
    public void A_link_to_nothing_makes_no_file_and_the_game_plays_on_without_saving()
    {
        Directory.CreateDirectory(temp["elsewhere"]);
        var target = Path.Combine(temp["elsewhere"], "none.json");
        File.CreateSymbolicLink(Prefs, target);

        using (var store = new JsonFileStore(temp.Path, log))
        {
            store.SetInt("best", 7);
            store.Save();
            store.Flush();
            Assert.Equal(SaveStatus.Off, store.Status);
        }

        Assert.Empty(Directory.GetFileSystemEntries(temp["elsewhere"]));
        Assert.Equal(target, new FileInfo(Prefs).LinkTarget);
        Assert.Equal(new[] { "elsewhere", JsonFileStore.FileName, SaveLock.FileName }, temp.Entries());
        Assert.Equal($"redline: {Prefs} is a link to {target}, which is not there; the game makes no new file outside its folder, so it plays on without saving", Assert.Single(StoreAssert.Lines(log)));
    }
}
