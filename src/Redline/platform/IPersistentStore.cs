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
}
