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
        Assert.Equal(new[] { "real.json" }, Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        Assert.Empty(log.ToString());
    }
}
