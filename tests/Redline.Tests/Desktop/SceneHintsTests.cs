/*
 * Checks that the picture levels a scene needed outlast the run that learned them, through
 * scenes.txt in the cache folder. Each Open builds a new SceneHints over the same temporary
 * folder, standing in for a next start that knows only what the file holds.
 */
using Redline.Desktop.Window;

namespace Redline.Tests.Desktop;

public sealed class SceneHintsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-hints-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    SceneHints Open() => SceneHints.For(new ArtCache(folder));

    /// <summary>
    /// Polls for at most about two seconds, 200 times 10 ms, and returns quietly either way; if the
    /// file never came, the read after it fails the test.
    /// </summary>
    static void WaitForFile(string path)
    {
        for (var i = 0; i < 200 && !File.Exists(path); i++) Thread.Sleep(10);
    }

    [Fact]
    public void What_a_scene_needed_is_read_back_by_the_next_start_and_a_damaged_line_is_skipped()
    {
        var hints = Open();
        Assert.Empty(hints.Of(1));
        hints.Learn(1, new Dictionary<string, int> { ["MenuBackground"] = 0, ["Bike2"] = 3 });
        var file = Path.Combine(folder, "scenes.txt");
        WaitForFile(file);
        Assert.Equal(new Dictionary<string, int> { ["MenuBackground"] = 0, ["Bike2"] = 3 }, Open().Of(1));

        // Lines of another build's pictures, half-written or nonsense, are only hints: they are left out.
        File.AppendAllText(file, "1 NoSuchPicture 0\n2 Lvl1\nx Bike3 1\n2 Bike3 99\n2 Lvl1 0\n");
        // Of the five added lines only the last counts: an unknown picture, a missing level, a
        // scene that is no number and level 99 each cost their own line alone.
        var read = Open();
        Assert.Equal(2, read.Of(1).Count);
        Assert.Equal(new Dictionary<string, int> { ["Lvl1"] = 0 }, read.Of(2));
    }

    [Fact]
    public void Without_a_cache_folder_hints_live_for_the_run_alone()
    {
        var hints = SceneHints.For(new ArtCache(null));
        hints.Learn(2, new Dictionary<string, int> { ["Lvl1"] = 0 });
        Assert.Equal(0, hints.Of(2)["Lvl1"]);
    }
}
