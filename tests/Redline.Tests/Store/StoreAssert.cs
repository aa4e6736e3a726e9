using System.Text.Json;

namespace Redline.Tests.Store;

static class StoreAssert
{
    public static string[] Lines(StringWriter log) =>
        log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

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
