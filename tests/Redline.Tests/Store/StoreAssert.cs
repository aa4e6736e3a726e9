using System.Text.Json;
using Redline.Desktop.Save;

namespace Redline.Tests.Store;

static class StoreAssert
{
    public static string[] Lines(StringWriter log) =>
        log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// What a folder holds besides the lock every store keeps there.
    public static string[] Besides(string[] entries) =>
        entries.Where(name => name != SaveLock.FileName).ToArray();

    /// The file must be a plain JSON object whose members are exactly these integers.
    public static void FileHolds(string path, IReadOnlyDictionary<string, int> expected)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        var actual = new Dictionary<string, int>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            Assert.Equal(JsonValueKind.Number, p.Value.ValueKind);
            actual[p.Name] = p.Value.GetInt32();
        }
        Assert.Equal(expected.OrderBy(e => e.Key, StringComparer.Ordinal), actual.OrderBy(e => e.Key, StringComparer.Ordinal));
    }
}
