/*
 * Drives the menu's garage through button presses and checks what the labels, pictures, tints and
 * speed bars show for the chosen bike, rider, car and colour. Choices live in static state, so
 * they survive a scene load within one harness, while a new harness over the same store plays a
 * program restart: ownership stays and choices go. Car text 0 means that no car is chosen and the
 * bike is shown. The last test compares the garage's speed bars with the grade read from a real
 * race.
 */
using Redline.Engine;
using Redline.Menu;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class GarageTests
{
    /// <summary>
    /// Each owned entry, such as Car7Int set to 1, makes that vehicle choosable. The frame after
    /// the load lets the scripts fill in the labels and pictures before a test reads them.
    /// </summary>
    static GameHarness Menu(Dictionary<string, int>? owned = null)
    {
        var h = GameHarness.In(SceneIndex.MenuScene, owned);
        h.Frames(1);
        return h;
    }

    static ImageView Preview(GameHarness h) => h.Object("VehiclePreview").Get<ImageView>();
    static SpriteView CarSprite(GameHarness h) => h.Object("ChosenCar").Get<SpriteView>();

    [Fact]
    public void A_fresh_start_shows_bike_1_with_rider_1_darkened_and_a_grey_swatch()
    {
        var h = Menu();
        Assert.Equal(("0", "5", "1", "1"), (h.Label("PCarText").Text, h.Label("PCarColText").Text, h.Label("BikeText").Text, h.Label("BikeRiderText").Text));
        Assert.Equal(("Bike1", CarColours.Grey), (Preview(h).Picture, Preview(h).Tint));
        Assert.True(h.Object("RiderImage").Active);
        Assert.Equal("Rider1", h.Object("RiderImage").Get<ImageView>().Picture);
        Assert.Equal("Blank", CarSprite(h).Picture);

        h.Press("Play");
        h.Press("Car");
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f), h.Object("Swatch").Get<ImageView>().Tint);
    }

    [Fact]
    public void A_car_in_a_colour_shows_on_the_car_sprite_the_preview_and_the_swatch()
    {
        var h = Menu(new() { ["Car7Int"] = 1 });
        h.Press("Play");
        h.Press("Car");
        h.Press("ChooseCar7");
        h.Press("Colour3");

        Assert.Equal(("7", "3"), (h.Label("PCarText").Text, h.Label("PCarColText").Text));
        Assert.Equal(("Car7", new Rgba(0.2f, 1f, 0.2f)), (CarSprite(h).Picture, CarSprite(h).Tint));
        // The preview has its own darker tint for colour 3, with green at 0.5 where the car sprite
        // has 1, so the two are checked against different values.
        Assert.Equal(("Car7", new Rgba(0.2f, 0.5f, 0.2f)), (Preview(h).Picture, Preview(h).Tint));
        Assert.Equal(new Rgba(0.2f, 1f, 0.2f), h.Object("Swatch").Get<ImageView>().Tint);
        Assert.False(h.Object("RiderImage").ActiveSelf);

        h.Press("Colour6");
        Assert.Equal(Rgba.White, CarSprite(h).Tint);
    }

    [Fact]
    public void Choosing_a_bike_keeps_a_chosen_car_until_the_bike_panel_is_taken()
    {
        var h = Menu(new() { ["Bike4Int"] = 1, ["Rider9Int"] = 1 });
        var garage = h.Script<BikeScript>();
        // The scripts are called directly because taking the bike panel sets the car back to 0,
        // and the state before that has to be seen first.
        h.Script<PCarScript>().Pcar7();
        garage.ChooseB4();
        h.Frames(1);
        Assert.Equal(("7", "4"), (h.Label("PCarText").Text, h.Label("BikeText").Text));

        h.Press("Play");
        h.Press("Bike");
        // Bike 4 is the one in use: marked, and not to be chosen again.
        Assert.False(h.Control("ChooseBike4").Interactable);
        Assert.True(h.Control("ChooseBike1").Interactable);
        h.Press("Riders");
        h.Press("ChooseRider9");
        // With the car text back at 0 the preview turns from the car to bike 4, the bike picked
        // while the car was still chosen.
        Assert.Equal("0", h.Label("PCarText").Text);
        Assert.Equal(("Bike4", "Rider9"), (Preview(h).Picture, h.Object("RiderImage").Get<ImageView>().Picture));
    }

    /// <summary>
    /// Columns are bike, rider and colour text, then the two expected pictures. In the second row
    /// rider 13 is an exact number and keeps its picture while 01 beside it falls back; in the
    /// third, 14 lies past the 13 bikes.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "Bike1", "Rider1")]
    [InlineData("01", "13", "x", "Bike1", "Rider13")]
    [InlineData("14", "0", "11", "Bike1", "Rider1")]
    public void Texts_that_are_not_exact_numbers_fall_back_to_the_first_pictures(string bike, string rider, string colour, string bikePicture, string riderPicture)
    {
        var h = Menu();
        var preview = h.Object("VehiclePreview").Get<ImageChangerScript>();
        var riderPreview = h.Object("RiderImage").Get<ImageRiderChangerScript>();
        h.Object("Choices").SetActive(false); // stop the writers so the texts stay as set
        h.Script<PCarScript>().Owner.SetActive(false);

        preview.BikeText.Text = bike;
        riderPreview.BikeText.Text = rider;
        preview.PCarColText.Text = colour;
        h.Frames(1);
        Assert.Equal((bikePicture, riderPicture), (Preview(h).Picture, h.Object("RiderImage").Get<ImageView>().Picture));

        // A car text other than 0 counts as a car even when it is no number, so the preview leaves
        // the bike for Car1. The colour text is still the row's empty text, x or 11, which gives
        // grey.
        preview.PCarText.Text = "twelve";
        h.Frames(1);
        Assert.Equal(("Car1", CarColours.Grey), (Preview(h).Picture, Preview(h).Tint));
    }

    [Fact]
    public void Choices_outlive_scene_loads_but_not_a_restart_of_the_program()
    {
        var h = Menu(new() { ["Car3Int"] = 1 });
        h.Press("Play");
        h.Press("Car");
        h.Press("ChooseCar3");
        h.Press("Colour8");
        // Loading another scene in the same harness keeps the run going, so car 3 and colour 8
        // must still be there.
        h.Load(SceneIndex.DefeatScene);
        h.Frames(1);
        Assert.Equal(("3", "8"), (h.Label("PCarText").Text, h.Label("PCarColText").Text));

        // Only the stored integers are handed on. Car 3 is still owned, but the choice was never
        // stored, so the start values 0 and 5 return.
        var restarted = new GameHarness(h.Store.Values);
        restarted.Load(SceneIndex.MenuScene);
        restarted.Frames(1);
        Assert.Equal(("0", "5"), (restarted.Label("PCarText").Text, restarted.Label("PCarColText").Text));
    }

    /// <summary>
    /// The bare row passes an empty array, so the picker is also checked right after LevelBack; the
    /// other rows press one more button, which must not bring it back.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("Car")]
    [InlineData("ChoiceBack")]
    public void The_rider_picker_closes_with_the_bike_garage(params string[] then)
    {
        var h = Menu();
        foreach (var press in (string[])["Play", "Bike", "Riders", "LevelBack", .. then]) h.Press(press);

        Assert.False(h.Object("InCanvas2").Active);
        // Looks through the scene's controls by name, so a rider button left active outside
        // InCanvas2 is caught as well.
        Assert.DoesNotContain(h.Scene.Controls.Values, b => b.Owner.Name.Contains("Rider") && b.Owner.Active);
    }

    [Fact]
    public void The_car_panel_opens_on_the_car_chosen_last_in_this_run_of_the_program()
    {
        var h = Menu(new() { ["Car7Int"] = 1 });
        h.Press("Play");
        h.Press("Car");
        // Nothing was chosen earlier in this run, so opening the panel settles on car 1.
        Assert.Equal(1, PCarScript.PCarInt);
        h.Press("ChooseCar7");
        foreach (var press in new[] { "CarLevelBack", "Bike" }) h.Press(press);
        // Going to the bike panel clears the car in use but not the memory of it, which is why
        // coming back below gives 7 and not 1.
        Assert.Equal(0, PCarScript.PCarInt);
        foreach (var press in new[] { "LevelBack", "Car" }) h.Press(press);
        Assert.Equal(7, PCarScript.PCarInt);

        // Starts a race from the car panel, then returns to the menu, to show that the remembered
        // car also survives two scene changes.
        h.Press("CarLevel1");
        h.Load(SceneIndex.MenuScene);
        h.Press("Play");
        h.Press("Car");
        Assert.Equal(7, PCarScript.PCarInt);

        // A new harness starts a new run. Car 7 is still owned in the store, yet the panel opens
        // on car 1 again.
        var restarted = GameHarness.In(SceneIndex.MenuScene, h.Store.Values);
        restarted.Press("Play");
        restarted.Press("Car");
        Assert.Equal(1, PCarScript.PCarInt);
    }

    /// The speed grade the race's speedometer shows for a bike going fast: its dial "SpeedoFast", "SpeedoFast2" ... "SpeedoFast6".
    static int SpeedometerGrade(int bike)
    {
        // The level is the same for each bike, so a difference in the dial comes from the bike.
        var race = GameHarness.Race(1, bike: bike).Calm();
        race.Seconds(3.5);
        race.Press("Go");
        // Cuts off the common prefix: SpeedoFast leaves nothing and means grade 1, SpeedoFast4
        // leaves 4 and means grade 4.
        var dial = race.Script<Redline.Race.SpedoMeterScript>().Anim.State["SpeedoFast".Length..];
        return dial.Length == 0 ? 1 : int.Parse(dial, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Counts the amber segments among those named bar1, bar2 and so on up to BikeModels.Grades. It
    /// gives how many are lit, not which ones.
    /// </summary>
    static int Lit(GameHarness h, string bar) =>
        Enumerable.Range(1, BikeModels.Grades).Count(i => h.Object(bar + i).Get<ImageView>().Tint == SceneBuilding.Amber);

    [Fact]
    public void Each_bike_shows_its_own_name_the_speed_the_race_gives_it_and_the_levels_it_wins_and_a_car_races_as_the_last_bike()
    {
        // The second argument of Range is a count, so this covers bikes 3 to 13. Bikes 1 and 2 get
        // no entry and can still be chosen.
        var owned = Enumerable.Range(3, 11).ToDictionary(n => $"Bike{n}Int", _ => 1);
        owned["Car7Int"] = 1;
        var names = new HashSet<string>();
        for (var bike = 1; bike <= 13; bike++)
        {
            // Must come before Menu: the race uses a harness of its own, and both share the static
            // state, so the garage has to be the run started last.
            var grade = SpeedometerGrade(bike);
            var h = Menu(owned);
            h.Press("Play");
            h.Press("Bike");
            // Bike 1 is the one in use on a fresh start, which is not pressed again.
            if (bike != 1) h.Press($"ChooseBike{bike}");
            Assert.Equal($"BIKE {bike}", h.Label("RideHeading").Text);
            // Add returns false for a name that an earlier bike already gave, so the thirteen
            // names must all differ.
            Assert.True(names.Add(h.Label("RideName").Text), $"bike {bike} shares its name");
            Assert.Equal(grade, Lit(h, "RideSpeed"));
            Assert.Equal(grade, Lit(h, $"ChooseBike{bike}Speed"));
            // Buy cards are read from bike 3 on, the same bikes that have an ownership key above.
            if (bike >= 3) Assert.Equal(grade, Lit(h, $"BuyBike{bike}Speed"));
            Assert.Equal($"WINS LEVELS 1–{BikeModels.TopLevel(bike)}", h.Label("RideWins").Text);
            // Copied now because the car panel writes to these same labels; the car's card must
            // later show the same bike name and wins.
            var bikeCard = (h.Label("RideName").Text, h.Label("RideWins").Text);

            // A car takes the speed of the bike chosen last, and its card says whose.
            h.Press("LevelBack");
            h.Press("Car");
            h.Press("ChooseCar7");
            Assert.Equal(RideCardScript.CarHeading, h.Label("RideHeading").Text);
            Assert.Equal(bikeCard, (h.Label("RideName").Text, h.Label("RideWins").Text));
            Assert.Equal(grade, Lit(h, "RideSpeed"));
        }
    }
}
