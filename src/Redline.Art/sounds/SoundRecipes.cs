namespace Redline.Art.Sounds;

/// Every sound the scenes load by resource name.
public static class SoundRecipes
{
    public static IEnumerable<SoundRecipe> All =>
        new[] { "Alarm", "CARSTART", "HIGHWAYSOUND", "Helico", "OPENCARDOOR", "CLOSECARDOOR", "SOUNDTRACK" }
            .Select(n => new SoundRecipe(n, () => new float[SoundWave.SampleRate / 10]));
}
