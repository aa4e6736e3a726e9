using Redline.Platform;

namespace Redline.Tests.Support;

/// A store over the game's memory store that keeps what a kill -9 could leave on disk: the values of every
/// save (a save reaches the disk soon after, so a kill may leave any of them), and from a flush on,
/// nothing older than the save it waited for.
public sealed class KillableStore(InMemoryStore memory) : IPersistentStore
{
    readonly List<Dictionary<string, int>> saves = [new(memory.Values)];

    /// The values of the program's start and of every save since, oldest first.
    public IReadOnlyList<IReadOnlyDictionary<string, int>> Saves => saves;

    /// The index in <see cref="Saves"/> of the last save a flush waited for: no kill leaves an older one.
    public int Flushed { get; private set; }

    public bool HasKey(string key) => memory.HasKey(key);
    public int GetInt(string key) => memory.GetInt(key);
    public void SetInt(string key, int value) => memory.SetInt(key, value);

    public void Save()
    {
        memory.Save();
        saves.Add(new(memory.Values));
    }

    public void SaveNow()
    {
        Save();
        Flush();
    }

    public void Flush()
    {
        memory.Flush();
        Flushed = saves.Count - 1;
    }
}
