using System.Diagnostics;
using Redline.Desktop;
using Redline.Desktop.Videos;
using Redline.Engine;
using Redline.State;
using Redline.Tests.Support;
using Xunit.Abstractions;

namespace Redline.Tests.Runs;

/// A player who presses anything at all: an hour of game time of random presses of every control name of
/// the game, several in one frame, with the hands off now and then, pauses pressed at random and the
/// network coming and going. Now and then a race is driven well, so that the victory screen comes too.
/// Nothing throws, and no scene is ever left without a way out: within 10 s of game time every scene
/// shows a control a press would land on (over a video, only the video's own counts), or gives way to
/// another scene.
public sealed class RandomPressTests(ITestOutputHelper output)
{
    const double Hour = 3600, WayOutWithin = 10;

    /// Every control name of every scene, and the close control of a video.
    static readonly string[] Names = NamesOfEveryScene();

    static string[] NamesOfEveryScene()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal) { VideoStage.CloseControl };
        var h = new GameHarness();
        foreach (var scene in (int[])[SceneIndex.MenuScene, SceneIndex.RaceScene, SceneIndex.DefeatScene, SceneIndex.VictoryScene])
        {
            h.Load(scene);
            names.UnionWith(h.Scene.Controls.Keys);
        }
        return [.. names];
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void An_hour_of_random_presses_never_leaves_a_scene_without_a_way_out(int seed)
    {
        var clock = Stopwatch.StartNew();
        var h = new GameHarness(seed: seed);
        h.Device.IsNetworkReachable = true;
        var random = new Random(seed);
        var visits = new int[5];
        var videos = 0;
        Scene? scene = null;
        Autopilot? pilot = null;
        double lastWayOut = 0, handsOffUntil = 0;
        var wasPlaying = false;
        var frames = (long)Math.Round(Hour / Game.StepSeconds);
        for (long f = 0; f < frames; f++)
        {
            var now = h.Game.Seconds;
            if (!ReferenceEquals(scene, h.Scene))
            {
                scene = h.Scene;
                visits[scene.Index]++;
                lastWayOut = now;
                // One race in four is driven well, with the random presses going on at a slower pace.
                pilot = scene.Index == SceneIndex.RaceScene && random.Next(4) == 0 ? new Autopilot() : null;
            }
            else if (now - lastWayOut >= 1 && HasWayOut(h)) lastWayOut = now;
            Assert.True(now - lastWayOut <= WayOutWithin,
                $"seed {seed}: {scene.Name} without a way out since {lastWayOut:F2} s (now {now:F2} s, video {h.Game.VideoPlaying}, clock rate {h.Game.Clock.Rate})");

            if (h.Game.VideoPlaying && !wasPlaying) videos++;
            wasPlaying = h.Game.VideoPlaying;
            if (random.Next(3000) == 0) h.Device.IsNetworkReachable = !h.Device.IsNetworkReachable;
            pilot?.Drive(h.Game);
            // Pauses at random, in any frame of a race, the last ones too, and mostly resumed soon after.
            if (scene.Index == SceneIndex.RaceScene)
            {
                if (random.Next(300) == 0) h.Game.QueuePress("Pause");
                else if (h.Game.Clock.Rate == 0f && random.Next(20) == 0) h.Game.QueuePress("Resume");
            }
            if (now >= handsOffUntil)
            {
                if (random.Next(200) == 0) handsOffUntil = now + random.NextDouble() * 12;
                else if (random.Next(pilot is null ? 30 : 900) == 0)
                    for (var n = random.Next(1, 4); n > 0; n--) h.Game.QueuePress(Pick(h, random));
            }
            h.Refused.Clear();
            h.Game.Step();
        }
        output.WriteLine($"seed {seed}: {clock.Elapsed.TotalSeconds:F1} s for an hour of game time; visits {string.Join(' ', visits)}; videos {videos}");
        Assert.All(visits, v => Assert.True(v > 0, $"seed {seed}: visits of each scene {string.Join(' ', visits)}"));
        Assert.True(videos > 0, $"seed {seed}: no video was watched");
    }

    /// Mostly what is on screen to press, as a player's hands find it; otherwise any control of the scene,
    /// shown or not, or any name of the game at all, which the scene may not have; and now and then Pause.
    static string Pick(GameHarness h, Random random)
    {
        var roll = random.Next(20);
        if (roll == 0) return "Pause";
        if (roll <= 11)
        {
            var pressable = new List<string>();
            foreach (var (name, control) in h.Scene.Controls)
                if (h.Pressable(control)) pressable.Add(name);
            if (pressable.Count > 0) return pressable[random.Next(pressable.Count)];
        }
        if (roll <= 17)
        {
            var index = random.Next(h.Scene.Controls.Count);
            foreach (var name in h.Scene.Controls.Keys)
                if (index-- == 0) return name;
        }
        return Names[random.Next(Names.Length)];
    }

    /// A control that a press would land on now; over a video, only the video's own close control, since
    /// the scene behind holds until the video goes.
    static bool HasWayOut(GameHarness h)
    {
        if (h.Game.VideoPlaying)
            return h.Scene.Controls.TryGetValue(VideoStage.CloseControl, out var close) && h.Pressable(close);
        foreach (var control in h.Scene.Controls.Values)
            if (h.Pressable(control)) return true;
        return false;
    }
}
