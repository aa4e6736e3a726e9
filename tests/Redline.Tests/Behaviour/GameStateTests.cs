/*
 * Checks the values kept in static fields, which outlive a scene. The reset tests first disturb
 * that shared state, by reflection or by racing, and then expect ClassLevelValues.Reset to bring
 * back the program-start values. The start tests load the menu over a given store, run one frame,
 * and read the statics and the buttons together.
 */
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
