/*
 * Checks which sprite and tint the bike, the rider and the car's wheels get in a race, given the
 * vehicle, bike and rider chosen in the menu. Race starts a level 1 race, and each test then runs
 * frames so the look scripts can act on the static choice fields before it reads the sprites.
 * Expected pictures come from the scripts' own BikeN fields, so no test names a sprite file. The
 * shield tests count frames at 60 to the second.
 */
using Redline.Course;
using Redline.Engine;
using Redline.Menu;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class PlayerLookTests
{
    static readonly Rgba Ghosted = new(1f, 1f, 1f, 0.3f);

    /// <summary>
    /// The rider is set only after the race exists, so a test must run frames before it looks at
    /// the rider's sprite.
    /// </summary>
    static GameHarness Race(int car, int bike, int rider)
    {
        var h = GameHarness.Race(level: 1, bike: bike, car: car).Calm();
        BikeRiderScript.BikeRider = rider;
        return h;
    }

    static SpriteView Sprite(GameHarness h, string name) => h.Object(name).Get<SpriteView>();

    /// The sprite a look script holds in its field BikeN.
    static string BikeField(PlayerLookScript script, int n) =>
        (string)typeof(PlayerLookScript).GetField($"Bike{n}")!.GetValue(script)!;

    /// <summary>
    /// The models run from 0 to 13. A choice of 14 falls back to field 0, and a car puts both
    /// sprites on field 0 whatever was chosen: (3, 7, 12) gives 0 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 12, 7, 12)]
    [InlineData(0, 1, 13, 1, 13)]
    [InlineData(0, 13, 1, 13, 1)]
    [InlineData(0, 14, 5, 0, 5)]
    [InlineData(0, 3, 0, 3, 0)]
    [InlineData(0, 0, 14, 0, 0)]
    [InlineData(3, 7, 12, 0, 0)]
    [InlineData(12, 13, 13, 0, 0)]
    public void The_bike_and_rider_show_the_chosen_models_on_a_bike_and_nothing_in_a_car(int car, int bike, int rider, int bikeSprite, int riderSprite)
    {
        var h = Race(car, bike, rider);
        h.Frames(2);
        var bikeScript = h.Script<PlayerBikeScript>();
        var riderScript = h.Script<PlayerRiderScript>();
        // All 14 fields must differ, or the picture checks below could pass with the wrong index.
        Assert.All(new PlayerLookScript[] { bikeScript, riderScript },
            s => Assert.Equal(14, Enumerable.Range(0, 14).Select(n => BikeField(s, n)).Distinct().Count()));

        Assert.Equal(BikeField(bikeScript, bikeSprite), Sprite(h, "PlayerBike").Picture);
        Assert.Equal(BikeField(riderScript, riderSprite), Sprite(h, "PlayerRider").Picture);
        // The sprite is all they set: the drawing colour is the shield's.
        Assert.Equal((Rgba.White, Rgba.White), (Sprite(h, "PlayerBike").Tint, Sprite(h, "PlayerRider").Tint));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(7, 1f)]
    [InlineData(12, 1f)]
    public void The_cars_wheels_are_drawn_only_for_a_car(int car, float alpha)
    {
        var h = Race(car, 5, 5);
        h.Seconds(4);
        foreach (var wheel in new[] { "CarWheel", "CarWheel2" })
            Assert.Equal(new Rgba(1f, 1f, 1f, alpha), Sprite(h, wheel).Tint);
    }

    [Fact]
    public void The_looks_follow_a_changed_choice_in_the_next_frames()
    {
        var h = Race(0, 4, 6);
        h.Frames(2);
        // Only the vehicle changes here; bike 4 stays chosen, yet the sprite must go to field 0.
        PCarScript.PCarInt = 2;
        h.Frames(2);
        var bikeScript = h.Script<PlayerBikeScript>();
        Assert.Equal(BikeField(bikeScript, 0), Sprite(h, "PlayerBike").Picture);
        Assert.Equal(1f, Sprite(h, "CarWheel").Tint.A);

        PCarScript.PCarInt = 0;
        BikeScript.Bike = 9;
        h.Frames(2);
        Assert.Equal(BikeField(bikeScript, 9), Sprite(h, "PlayerBike").Picture);
        Assert.Equal(0f, Sprite(h, "CarWheel").Tint.A);
    }

    [Fact]
    public void A_second_shield_within_the_first_does_not_put_off_the_end_of_the_ghosted_look()
    {
        var h = Race(0, 6, 6);
        h.Seconds(4);
        var looks = new PlayerLookScript[] { h.Script<PlayerBikeScript>(), h.Script<PlayerRiderScript>() };
        Rgba[] Tints() => [Sprite(h, "PlayerBike").Tint, Sprite(h, "PlayerRider").Tint];

        foreach (var look in looks) look.ShieldShow();
        Assert.Equal([Ghosted, Ghosted], Tints());
        h.Frames(36);
        foreach (var look in looks) look.ShieldShow();
        // 36 + 23 = 59 frames after the first shield, so the look has one frame left.
        h.Frames(23);
        Assert.Equal([Ghosted, Ghosted], Tints());
        h.Frames(1); // 1 s after the first
        Assert.Equal([Rgba.White, Rgba.White], Tints());
        // Frame 100 lies beyond 36 + 60 = 96, where the second shield's own end would fall.
        h.Frames(40); // past the second's end
        Assert.Equal([Rgba.White, Rgba.White], Tints());
    }

    [Fact]
    public void The_shield_control_ghosts_bike_and_rider_for_60_frames_from_the_press()
    {
        var h = Race(0, 2, 2);
        h.Seconds(4);
        h.Press("Shield");
        Assert.Equal((Ghosted, Ghosted), (Sprite(h, "PlayerBike").Tint, Sprite(h, "PlayerRider").Tint));
        h.Frames(59);
        Assert.Equal((Ghosted, Ghosted), (Sprite(h, "PlayerBike").Tint, Sprite(h, "PlayerRider").Tint));
        h.Frames(1);
        Assert.Equal((Rgba.White, Rgba.White), (Sprite(h, "PlayerBike").Tint, Sprite(h, "PlayerRider").Tint));
    }
}
