using System.Reflection;
using Redline.Economy;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Scenes;

/// The scene data against what its scripts expect of it.
public class SceneDataTests
{
    /// Every ladder open, so that every level button can be pressed.
    static readonly Dictionary<string, int> Progressed = new() { ["LvlCount"] = 23, ["LvlCount2"] = 23 };

    public static TheoryData<int> AllScenes => [0, 1, 2, 3, 4];

    /// Text fields of scripts that hold flags or a video network's identifiers, not pictures.
    static readonly HashSet<string> Flags = ["Shielder", "StopS", "Over", "store_id", "reward_ad", "TestReward_ID"];

    /// The race shows the shift controls of its gear mode only, so it is explored in each of them.
    static readonly Dictionary<string, int>[] GearModes = [Progressed, new(Progressed) { ["Gear"] = 1 }, new(Progressed) { ["Gear"] = 2 }];

    /// The menu shows the buy control of an item for sale and the choose control of one owned, so it is explored both ways.
    static readonly Dictionary<string, int>[] Shopping = [Progressed, new(Progressed.Concat(CoinScript.OwnershipKeys.Select(k => KeyValuePair.Create(k, 1))))];

    [Theory, MemberData(nameof(AllScenes))]
    public void Every_script_finds_what_it_looks_up_and_every_picture_and_sound_exists(int index)
    {
        // Lookups, clips and operations fail loudly at start; showing every object starts the scripts that wait hidden.
        var h = GameHarness.In(index, Progressed);
        foreach (var o in h.Scene.Objects) o.SetActive(true);
        h.Frames(2);

        var pictures = new HashSet<string>(ArtNames.Pictures);
        foreach (var o in h.Scene.Objects)
        {
            foreach (var c in o.Components)
            {
                var picture = c switch { ImageView i => i.Picture, SpriteView s => s.Picture, _ => null };
                if (picture is not null) Assert.True(pictures.Contains(picture), $"{o.Name} shows unknown picture '{picture}'");
            }
        }
        foreach (var script in h.Scene.Scripts)
        {
            foreach (var f in script.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(string) && !Flags.Contains(f.Name)))
            {
                var value = (string)f.GetValue(script)!;
                Assert.True(pictures.Contains(value), $"{script.GetType().Name}.{f.Name} names unknown picture '{value}'");
            }
            foreach (var f in script.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string)))
                Assert.True(f.GetValue(script) is not null, $"{script.GetType().Name}.{f.Name} is not set by the scene");
        }
    }

    /// The check above reads the fields of the scripts the scenes hold, many of them filled in a loop by
    /// number: a script class that no scene held would have its fields checked by nothing.
    [Fact]
    public void Every_script_class_of_the_game_is_held_by_a_scene()
    {
        var held = new HashSet<Type>();
        foreach (var index in (int[])[0, 1, 2, 3, 4])
            held.UnionWith(GameHarness.In(index, Progressed).Scene.Scripts.Select(s => s.GetType()));
        var classes = typeof(Script).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Script)) && !t.IsAbstract);
        Assert.Empty(classes.Where(t => !held.Contains(t)).Select(t => t.Name).Order());
    }

    [Theory, MemberData(nameof(AllScenes))]
    public void Every_control_can_be_reached_and_pressed(int index)
    {
        var controls = GameHarness.In(index, Progressed).Scene.Controls.Keys.ToHashSet();
        var reached = new HashSet<string>();
        foreach (var stored in index switch { SceneIndex.RaceScene => GearModes, SceneIndex.MenuScene or SceneIndex.DefeatScene or SceneIndex.VictoryScene => Shopping, _ => [Progressed] })
        {
            reached.UnionWith(Explore(index, stored));
            // The result screens offer bikes and riders to a bike, cars and paints to a car.
            if (index is SceneIndex.DefeatScene or SceneIndex.VictoryScene)
                reached.UnionWith(Explore(index, stored, car: 3));
        }
        Assert.Empty(controls.Except(reached).Order());
    }

    [Fact]
    public void A_race_is_built_showing_the_track_its_script_then_keeps()
    {
        foreach (var car in (int[])[0, 3])
        {
            for (var level = 0; level <= 25; level++)
            {
                var h = GameHarness.Race(level, car: car);
                var track = h.Object("Track").Get<SpriteView>();
                var built = track.Picture;
                h.Frames(2);
                Assert.Equal((level, car, track.Picture), (level, car, built));
            }
        }
    }

    [Fact]
    public void Objects_looked_up_at_start_are_shown_when_their_scene_starts()
    {
        // The menu's gear and steering buttons and the race's countdown are found by name, so must start shown.
        Assert.All(new[] { "Sequential", "Automatic", "Manual", "Arrows", "Swipe", "RiderImage", "LevelText", "PCarText", "PCarColText", "BikeText", "BikeRiderText" },
            name => Assert.True(GameHarness.In(SceneIndex.MenuScene).Game.Scene.Find(name) is not null, name));
        var race = GameHarness.In(SceneIndex.RaceScene);
        Assert.All(new[] { "TimeText", "CountText", "CountImage", "LevelText" }, name => Assert.NotNull(race.Object(name)));
    }

    /// A control that waits for a key to bind gets one, as the host would hand it over: the arrow that both
    /// a lane and the focus have, so that some slot meets a clash and its prompt shows.
    static void HearWhileListening(GameHarness h)
    {
        var settings = h.Game.Settings;
        if (settings.Listening == InputListen.None) return;
        settings.Hear(settings.Listening == InputListen.Pad ? "PadDpadUp" : "Up");
        h.Frames(1);
    }

    /// Presses every control that can be pressed, breadth first, up to four presses deep (in a race, from
    /// its start signal on); returns every control that was shown, interactable and uncovered at some point.
    static HashSet<string> Explore(int index, Dictionary<string, int> stored, int car = 0)
    {
        var reached = new HashSet<string>();
        var seen = new HashSet<string>();
        var paths = new Queue<string[]>();
        paths.Enqueue([]);
        while (paths.TryDequeue(out var path))
        {
            // A race is reached from the menu, which has loaded the gear mode that the race is built for.
            var h = GameHarness.In(index == SceneIndex.RaceScene ? SceneIndex.MenuScene : index, stored);
            // With a network the video offers have their videos a moment after the scene starts.
            h.Device.IsNetworkReachable = true;
            if (index == SceneIndex.MenuScene) h.Seconds(1);
            Redline.Menu.PCarScript.PCarInt = car;
            if (index == SceneIndex.RaceScene)
            {
                h.Load(SceneIndex.RaceScene);
                h.Calm().Seconds(3.1);
            }
            // A result screen shows its controls after 4 s.
            if (index is SceneIndex.DefeatScene or SceneIndex.VictoryScene) h.Seconds(4);
            foreach (var press in path)
            {
                h.Press(press);
                HearWhileListening(h);
            }
            if (h.Scene.Index != index) continue;
            var usable = h.Scene.Controls.Values
                .Where(b => b.Owner.Active && b.Interactable && h.Scene.ControlAt(b.Owner.WorldPosition) == b)
                .Select(b => b.Owner.Name).Order().ToList();
            if (!seen.Add(string.Join(' ', usable))) continue;
            foreach (var control in usable)
            {
                reached.Add(control);
                if (path.Length < 4) paths.Enqueue([.. path, control]);
            }
        }
        return reached;
    }
}
