namespace Redline.Art.Sounds;

/// Every sound the scenes load by resource name, and the settings' samples.
public static class SoundRecipes
{
    public static IEnumerable<SoundRecipe> All =>
    [
        new("Alarm", Beeps.Alarm),
        new("CARSTART", EngineStart.Make),
        new("HIGHWAYSOUND", Ambience.Highway),
        new("Helico", Ambience.Helicopter),
        new("OPENCARDOOR", Doors.Open),
        new("CLOSECARDOOR", Doors.Close),
        new("SOUNDTRACK", Soundtrack.Make),
        new("Coins", Pickups.Coins),
        new("Rocket", Boost.Rocket),
        new("BRAKE", Tyres.Brake),
        new("SPORTCAR", SportCar.Cruise),
        new("SPORTCAR2", SportCar.Fast),
        new("CHEERS", Crowd.Cheers),
        new("ZapC1", Jingles.Zap),
        new("WATER_Bubbles", Water.Bubbles),
        new("EXPLOSION", Impacts.Explosion),
        new("CARCRASH", Impacts.CarCrash),
        new("NEGATIVE_Failure", Jingles.Failure),
        new("VideoJingle", Video.Jingle.Make),
        new("NewRecord", Fanfare.NewRecord),
        // The settings' samples: a step of the effects slider, and the music as the music slider sets it.
        new("SliderTick", Ticks.Slider),
        new("MusicSample", Soundtrack.Sample),
    ];
}
