using System.Diagnostics;
using Redline.Desktop.Window;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// The window's frame counts, as the start-up bench reads them: every frame timed from the swap before, each
/// counted for the scene the game is in, the frame that builds a scene and its first second as its loading.
public sealed class FrameStatsTests
{
    static long At(double milliseconds) => 1 + (long)(milliseconds * Stopwatch.Frequency / 1000);

    [Fact]
    public void A_scene_counts_every_frame_from_the_one_that_built_it_and_its_loading_is_its_first_second()
    {
        var h = GameHarness.In(SceneIndex.StartScene);
        var title = h.Scene;
        h.Load(SceneIndex.MenuScene);
        var menu = h.Scene;
        var stats = new FrameStats(null);
        var now = 0.0;
        // The title's first frame has no swap before it to be timed from; then two steady frames.
        foreach (var ms in new[] { 0.0, 16.7, 16.7 }) stats.Time(title, At(now += ms));
        // The menu is built in a frame that takes 26 ms, then one of 21 ms in its first second, then steady
        // frames past its first second and a stall of 31 ms there, which is play, not loading.
        stats.Time(menu, At(now += 26));
        stats.Time(menu, At(now += 21));
        for (var i = 0; i < 60; i++) stats.Time(menu, At(now += 16.7));
        stats.Time(menu, At(now += 31));

        var lines = new StringWriter();
        stats.WriteSceneFrames(lines);
        Assert.Equal(
            "scene_frames scene=StartScene drawn=2 over_20ms=0 max_ms=16.7 load_max_ms=16.7\n"
            + "scene_frames scene=MenuScene drawn=63 over_20ms=3 max_ms=31.0 load_max_ms=26.0\n",
            lines.ToString().ReplaceLineEndings("\n"));
    }
}
