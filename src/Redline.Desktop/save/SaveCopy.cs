using Redline.Platform;

namespace Redline.Desktop.Save;

/// The player's save as a headless run without a folder of its own plays on it: read once into memory and
/// never written, so that trying the game out from a terminal moves neither the player's progress nor their
/// coins. It takes no lock either: the game in the window writes its file whole, through a rename, so the copy
/// is of a whole save even while that game plays, and a run beside it is not refused. A file that cannot be
/// used is left exactly as it is (no copy aside, no repair): the game in the window deals with it.
internal static class SaveCopy
{
    public static InMemoryStore Read(string folder, TextWriter log)
    {
        var path = Path.Combine(folder, JsonFileStore.FileName);
        var (values, why) = Values(path);
        if (why is not null) log.WriteLine($"redline: {path} {why}; this run starts from the defaults and leaves the file as it is");
        return new InMemoryStore(values);
    }

    static (Dictionary<string, int> Values, string? Why) Values(string path)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        switch (SmallFile.Read(path, JsonFileStore.MostBytes, out var bytes, out var problem))
        {
            case SmallFileRead.Missing:
                return (values, null);
            case SmallFileRead.NotRegular:
                return (values, $"is not a regular file ({problem})");
            case SmallFileRead.TooLarge:
                return (values, $"is {problem}, more than a save can be");
            case SmallFileRead.Unreadable:
                return (values, $"cannot be read ({problem})");
        }
        // Values that are not integers take their defaults, as in the game; the rest are the player's.
        if (SaveJson.Parse(bytes, values, [], out _) is { } damage)
        {
            values.Clear();
            return (values, $"is {damage}");
        }
        return (values, null);
    }
}
