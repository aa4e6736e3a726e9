using System.Diagnostics;
using System.Runtime.Versioning;
using Redline.Desktop.Save;
using Redline.Tests.Support;

namespace Redline.Tests.Store;

/// Two games started on one save (a double click): only the first ever writes it.
// Uses the Unix-only folder fixture, and signals to hold a game still.
[UnsupportedOSPlatform("windows")]
public sealed class OneWriterTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly StringWriter log = new();

    public void Dispose() => temp.Dispose();

    string Prefs => temp[JsonFileStore.FileName];

    string Refusal => $"redline: another Redline is already using the save in {temp.Path}; close it first, or use --data-dir for a separate save";

    [Fact]
    public void A_second_store_on_the_folder_is_refused_before_it_touches_anything_and_the_first_writes_under_its_own_name()
    {
        string? tempName = null;
        var first = new JsonFileStore(temp.Path, log, file =>
        {
            tempName = Path.GetFileName(file.Name);
            file.Flush();
        });
        first.SetInt("best", 1);
        first.Save();
        first.Flush();
        Assert.Equal($"{JsonFileStore.FileName}.{Environment.ProcessId}.tmp", tempName);
        var before = File.ReadAllBytes(Prefs);
        var entries = temp.Entries();

        var refused = Assert.Throws<SaveInUseException>(() => new JsonFileStore(temp.Path, log));

        Assert.Equal(temp.Path, refused.Folder);
        Assert.Equal(Refusal, $"redline: {refused.Message}");
        Assert.Equal(entries, temp.Entries());
        Assert.Equal(before, File.ReadAllBytes(Prefs));
        // The first goes on saving as if nothing happened; once it is closed, the next start has the save.
        first.SetInt("best", 2);
        first.Save();
        first.Dispose();
        using var next = new JsonFileStore(temp.Path, log);
        Assert.Equal(2, next.GetInt("best"));
        Assert.Empty(log.ToString());
    }

    [Fact]
    public void A_second_game_on_a_held_save_exits_3_having_written_nothing_and_a_killed_holder_frees_it()
    {
        File.WriteAllText(Prefs, "{\"CoinInt\":5}");
        using var holder = new HeldSave(temp.Path);
        var entries = temp.Entries();
        var bytes = File.ReadAllBytes(Prefs);
        var written = File.GetLastWriteTimeUtc(Prefs);

        var second = RedlineProcess.Run(null, ["--headless", "--seconds", "5", "--data-dir", temp.Path]);

        Assert.Equal(3, second.Code);
        Assert.Equal(Refusal + "\n", second.Err);
        Assert.Equal("", second.Out);
        Assert.Equal(entries, temp.Entries());
        Assert.Equal(bytes, File.ReadAllBytes(Prefs));
        Assert.Equal(written, File.GetLastWriteTimeUtc(Prefs));

        // Killed, the holder lets go; temporary files of dead games are cleared by the next, a live one's left.
        holder.Kill();
        var dead = DeadProcessId();
        File.WriteAllText(temp[$"{JsonFileStore.FileName}.{dead}.tmp"], "{\"best\":");
        var live = temp[$"{JsonFileStore.FileName}.{Environment.ProcessId}.tmp"];
        File.WriteAllText(live, "{}");
        var third = RedlineProcess.Run(null, ["--headless", "--seconds", "3", "--data-dir", temp.Path]);

        Assert.Equal(0, third.Code);
        Assert.Equal("", RedlineProcess.Said(third.Err));
        Assert.Equal(new[] { JsonFileStore.FileName, Path.GetFileName(live), SaveLock.FileName }, temp.Entries());
        Assert.Contains(" CoinInt=5 ", third.Out);
        Assert.Contains("\"SoundInt\"", File.ReadAllText(Prefs));
    }

    /// The id of a process that has just ended.
    static int DeadProcessId()
    {
        using var done = Process.Start("true")!;
        done.WaitForExit();
        return done.Id;
    }
}
