namespace Redline.Art;

/// How one sound is made: code that returns its samples, from -1 to 1, at 44.1 kHz.
public sealed record SoundRecipe(string Name, Func<float[]> Synthesize);
