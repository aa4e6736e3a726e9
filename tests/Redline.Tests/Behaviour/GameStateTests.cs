using System.Collections;
using System.Reflection;
using Redline.Engine;
using Redline.Menu;
using Redline.Race;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class GameStateTests
{
    /// <summary>
    /// Constants and readonly fields are left out because the test must be able to write each
    /// field. Private fields and other types fall outside this search.
    /// </summary>
    static IEnumerable<FieldInfo> EveryClassLevelInteger() =>
        typeof(Game).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.FieldType == typeof(int) && !f.IsLiteral && !f.IsInitOnly);

    [Fact]
    public void Reset_puts_every_class_level_value_back_to_its_program_start_value()
    {
        var fields = EveryClassLevelInteger().ToList();
        // No expected start value is 4242, so a field that Reset misses keeps it and fails.
        foreach (var f in fields) f.SetValue(null, 4242);

        ClassLevelValues.Reset();

        // Only non-zero starts are listed; another name falls back to 0, so a new static that
        // starts elsewhere needs an entry here.
        var starts = new Dictionary<string, int> { ["ShieldInt"] = 1, ["PCarCol"] = 5, ["Bike"] = 1, ["BikeRider"] = 1 };
        Assert.All(fields, f => Assert.Equal(starts.GetValueOrDefault(f.Name), (int)f.GetValue(null)!));
        Assert.Equal(fields.Select(f => f.Name).Order(), ClassLevelValues.Current.Select(v => v.Name).Order());
    }

    /// The car panel's last car and a race lost on its clock outlive a scene but not a fresh start: a defeat
    /// screen shown without a race, or the car panel opened, after a reset finds a program that raced nothing.
    [Fact]
    public void Reset_also_forgets_the_last_car_and_a_race_lost_on_time_which_a_run_does_not_report()
    {
        var h = GameHarness.Race(1).Calm();
        for (var s = 0; s < 100 && h.Scene.Index == SceneIndex.RaceScene; s++) h.Seconds(1);
        Assert.True(GameScript.LostOnTime);
        new PCarScript().Pcar7();

        ClassLevelValues.Reset();

        Assert.False(GameScript.LostOnTime);
        // Pcar7 made 7 the remembered car, so getting 1 proves that the memory was cleared too.
        new PCarScript().PcarLast();
        Assert.Equal(1, PCarScript.PCarInt);
        Assert.DoesNotContain(ClassLevelValues.Current, v => v.Name is "lastCar" or "lostOnTime");
    }

    /// Statics that a run may change and that no fresh run needs put back, each with why.
    static readonly Dictionary<string, string> SameInEveryRun = new()
    {
        ["Script.operationsByType"] = "each script class's operations, found by reflection once: the same in every run",
    };

    /// Every static field of the game library, but those of the compiler's own types (its lambdas' caches,
    /// its data), named as the failures name them.
    static IEnumerable<(string Name, FieldInfo Field)> EveryStatic() =>
        typeof(Game).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters && !t.FullName!.Contains('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral)
            .Select(f => ($"{f.DeclaringType!.Name}.{PropertyOf(f)}", f));

    /// A static property's hidden field by the property's name.
    static string PropertyOf(FieldInfo f) =>
        f.Name.StartsWith('<') && f.Name.EndsWith(">k__BackingField") ? f.Name[1..f.Name.IndexOf('>')] : f.Name;

    /// What nothing can change once it is made: texts, numbers, flags, delegates, the reflection's own
    /// objects, read-only lists, and objects or structures of nothing else. An array counts too, as a
    /// table, if it holds nothing else; whether a run writes into one is tested by running.
    static bool Frozen(object? value, HashSet<object>? seen = null)
    {
        if (value is null or string or Delegate or MemberInfo || value.GetType().IsPrimitive || value.GetType().IsEnum) return true;
        seen ??= new HashSet<object>(ReferenceEqualityComparer.Instance);
        if (!seen.Add(value)) return true;
        if (value is Array array) return array.Cast<object?>().All(e => Frozen(e, seen));
        // What a collection expression makes for a read-only list: the list it wraps is its own.
        if (value is IList { IsReadOnly: true } list) return list.Cast<object?>().All(e => Frozen(e, seen));
        var type = value.GetType();
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                if ((!type.IsValueType && !f.IsInitOnly) || !Frozen(f.GetValue(value), seen)) return false;
        return true;
    }

    /// The whole of what a static holds, down to every element and field, to tell whether a run changed it.
    static string Contents(object? value, HashSet<object>? seen = null)
    {
        if (value is null) return "null";
        if (value is string or Delegate or MemberInfo || value.GetType().IsPrimitive || value.GetType().IsEnum)
            return value is float f ? f.ToString("R") : value.ToString()!;
        seen ??= new HashSet<object>(ReferenceEqualityComparer.Instance);
        if (!seen.Add(value)) return "(again)";
        if (value is Array array) return "[" + string.Join(",", array.Cast<object?>().Select(e => Contents(e, seen))) + "]";
        var fields = new List<string>();
        for (var t = value.GetType(); t is not null; t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                fields.Add(f.Name + "=" + Contents(f.GetValue(value), seen));
        return "{" + string.Join(",", fields) + "}";
    }

    /// Whatever a run can change in a static field is a class-level value, or goes back with them
    /// (`ClassLevelValues.Reset`), or is explained above: a fresh run inherits nothing hidden.
    [Fact]
    public void Every_static_a_run_can_change_is_reset_with_the_class_level_values_or_explained()
    {
        var reset = ClassLevelValues.Fields.ToHashSet();
        var wrong = new List<string>();
        foreach (var (name, f) in EveryStatic())
        {
            if (reset.Contains(f) || SameInEveryRun.ContainsKey(name)) continue;
            if (f.IsInitOnly && Frozen(f.GetValue(null))) continue;
            wrong.Add($"{name} ({f.FieldType.Name}) can change in a run, and ClassLevelValues does not put it back: " +
                "list it there, or, if every run needs it as it is, explain it in SameInEveryRun");
        }
        var names = EveryStatic().Select(s => s.Name).ToHashSet();
        wrong.AddRange(SameInEveryRun.Keys.Where(k => !names.Contains(k)).Select(k => $"{k} is explained but the game has no such static"));
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// A run of every screen writes into none of the game's tables, and leaves nothing in the other statics
    /// that Reset does not take away: the run buffers are emptied, the sound clips and sources of the coin
    /// script, the main network's log and the run's ride go back to nothing.
    [Fact]
    public void A_run_writes_no_table_and_Reset_takes_away_everything_else_it_left()
    {
        var reset = ClassLevelValues.Fields.ToHashSet();
        var tables = EveryStatic().Where(s => s.Field.IsInitOnly && !reset.Contains(s.Field) && !SameInEveryRun.ContainsKey(s.Name)).ToList();
        var before = tables.ToDictionary(s => s.Name, s => Contents(s.Field.GetValue(null)));

        // A win that sets the level's record, the race again with its ghost, a defeat, and the menu.
        var h = GameHarness.Race(1).Calm();
        h.Seconds(14);
        h.Script<PlayerScript>().RunCollisionContact(h.Object("FinishFlag"));
        h.Frames(1);
        h.Seconds(4.5);
        h.Press("Restart");
        h.Seconds(4);
        h.Script<GameScript>().Timer = -1;
        h.Frames(1);
        Assert.Equal(SceneIndex.DefeatScene, h.Scene.Index);
        h.Seconds(4.5);
        h.Press("Menu");
        h.Frames(2);

        var written = tables.Where(s => Contents(s.Field.GetValue(null)) != before[s.Name]).Select(s => s.Name).ToList();
        Assert.True(written.Count == 0, "a run wrote into " + string.Join(", ", written) + ": that is run state, for ClassLevelValues to put back");

        var left = ClassLevelValues.Fields.Where(f => f.FieldType != typeof(int) && f.FieldType != typeof(bool)).ToList();
        Assert.All(left, f => Assert.True(Contents(f.GetValue(null)) != Contents(Initial(f)), $"the run left nothing in {f.Name} to take away"));
        ClassLevelValues.Reset();
        Assert.All(left, f => Assert.Equal(Contents(Initial(f)), Contents(f.GetValue(null))));
    }

    /// A script that plays through a sound source field of its own is alone of its class in its scene, and
    /// starts as the scene is built, before any press could reach it: one source per class, that of the
    /// instance that started last, is then the instance's own.
    [Theory]
    [InlineData(SceneIndex.MenuScene)]
    [InlineData(SceneIndex.RaceScene)]
    [InlineData(SceneIndex.DefeatScene)]
    [InlineData(SceneIndex.VictoryScene)]
    public void A_script_with_a_sound_source_of_its_own_is_alone_of_its_class_and_starts_with_its_scene(int scene)
    {
        var h = GameHarness.In(scene);
        var owners = h.Scene.Scripts
            .Where(s => s.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance).Any(f => f.FieldType == typeof(SoundSource)))
            .GroupBy(s => s.GetType());
        Assert.All(owners, g => Assert.True(g.Count() == 1 && g.Single().Started, $"{h.Scene.Name} has {g.Count()} {g.Key.Name}, started: {g.First().Started}"));
    }

    /// A program-start value: nothing for a reference, a structure's default, an array of zeros.
    static object? Initial(FieldInfo f) =>
        f.GetValue(null) is Array a ? Array.CreateInstance(a.GetType().GetElementType()!, a.Length)
        : f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null;

    [Fact]
    public void A_first_start_on_an_empty_store_has_the_defaults()
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        h.Frames(1);

        Assert.Equal(0, LevelScript.Gear);
        Assert.Equal(0, LevelScript.Steer);
        Assert.Equal((0, 0), (MainMenuSript.SoundInt, MainMenuSript.MusicInt));
        Assert.False(h.Control("Automatic").Interactable);
        Assert.True(h.Control("Arrows").Owner.Active && !h.Control("Arrows").Interactable);
        Assert.Equal(0, h.Store.GetInt("SoundInt"));
        Assert.True(h.Store.HasKey("MusicInt"));
    }

    [Theory]
    [InlineData(7, "Automatic")]
    [InlineData(-1, "Automatic")]
    [InlineData(1, "Sequential")]
    [InlineData(2, "Manual")]
    public void A_stored_gear_outside_the_known_modes_behaves_as_automatic(int stored, string current)
    {
        var h = GameHarness.In(SceneIndex.MenuScene, new Dictionary<string, int> { ["Gear"] = stored });
        h.Frames(1);

        // Gear keeps the odd number as stored; only the buttons treat 7 or -1 as automatic.
        Assert.Equal(stored, LevelScript.Gear);
        foreach (var mode in new[] { "Automatic", "Sequential", "Manual" })
            Assert.Equal(mode != current, h.Control(mode).Interactable);
    }
}
