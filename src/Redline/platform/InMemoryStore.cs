namespace Redline.Platform;

/// A store that forgets at exit: for tests, and for play when no folder can be written.
public sealed class InMemoryStore : IPersistentStore
{
    readonly Dictionary<string, int> values;

    public InMemoryStore(IReadOnlyDictionary<string, int>? initial = null) =>
        values = initial is null ? new() : new(initial);

    /// How often a save was asked for; a store must stand one every frame.
    public int Saves { get; private set; }

    public IReadOnlyDictionary<string, int> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key) => values.GetValueOrDefault(key);
    public void SetInt(string key, int value) => values[key] = value;
    public void Save() => Saves++;
    public void Flush() { }
    public void SaveNow() => Save();
}
