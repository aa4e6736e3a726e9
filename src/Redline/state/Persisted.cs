using Redline.Platform;

namespace Redline.State;

/// How class-level values meet the store: a stored key replaces the value, a missing one leaves it;
/// a change is written under the value's own name and saved at once.
public static class Persisted
{
    public static void Load(IPersistentStore store, string key, ref int value)
    {
        if (store.HasKey(key)) value = store.GetInt(key);
    }

    public static void Save(IPersistentStore store, string key, int value)
    {
        store.SetInt(key, value);
        store.Save();
    }
}
