namespace Redline.Platform;

/// Integers under text keys that outlive the program once saved.
public interface IPersistentStore
{
    bool HasKey(string key);

    /// The integer under the key, 0 when there is none.
    int GetInt(string key);

    void SetInt(string key, int value);

    /// Makes every write so far durable soon after, without making the frame wait for the disk.
    void Save();

    /// Blocks until every save so far is durable, or is known never to be, or writes have kept failing for a
    /// while: the last thing before the program ends.
    void Flush();

    /// Saves and blocks until the disk has the values, for as long as writes work; a disk that is failing is
    /// not waited for. For the rare moment that must be on disk before the game goes on, such as a race won.
    void SaveNow();
}
