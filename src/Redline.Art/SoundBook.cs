using Redline.Art.Sounds;

namespace Redline.Art;

/// Every sound of the game by resource name, synthesized on demand. The same name always gives the same samples.
public static class SoundBook
{
    static readonly Dictionary<string, SoundRecipe> recipes = SoundRecipes.All.ToDictionary(r => r.Name);

    public static IReadOnlyCollection<string> Names => recipes.Keys;

    public static bool Has(string name) => recipes.ContainsKey(name);

    public static SoundWave Make(string name)
    {
        if (!recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"no sound named '{name}'");
        var samples = recipe.Synthesize();
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return new SoundWave(name, pcm);
    }
}
