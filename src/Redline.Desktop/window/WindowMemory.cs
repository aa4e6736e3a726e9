using System.Globalization;
using System.Text.Json;
using Redline.Desktop.Save;

namespace Redline.Desktop.Window;

/// The window's place between runs: "window.json" beside the save, a JSON object
/// {"x": 320, "y": 180, "width": 1280, "height": 720, "fullScreen": false}, read at start and written as the
/// game ends, through a temporary file that replaces the old one whole. It is the window's alone: the save's
/// file stays as it is. A file that cannot be used is passed over with a line on standard error, and the
/// window opens as it would without one.
internal static class WindowMemory
{
    public const string FileName = "window.json";

    /// Far more than the five values take: anything larger is not this file.
    const int MostBytes = 4096;

    public static WindowPlace? Read(string folder, TextWriter errors)
    {
        var path = Path.Combine(folder, FileName);
        // Only a regular file is opened: a FIFO would hold the start waiting for a writer.
        return SmallFile.Read(path, MostBytes, out var bytes, out var problem) switch
        {
            SmallFileRead.Missing => null,
            SmallFileRead.Read => Parse(bytes) is { } place ? place : Ignored(errors, path, "it is damaged"),
            SmallFileRead.NotRegular => Ignored(errors, path, "it is not a regular file"),
            SmallFileRead.TooLarge => Ignored(errors, path, "it is too large"),
            _ => Ignored(errors, path, problem),
        };
    }

    /// The place the text gives, or null when it is not one: not a JSON object of the five values, or a size
    /// no window has.
    public static WindowPlace? Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            var reader = new Utf8JsonReader(json);
            using var document = JsonDocument.ParseValue(ref reader);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!Int(root, "x", out var x) || !Int(root, "y", out var y) || !Int(root, "width", out var width) || !Int(root, "height", out var height)) return null;
            if (!root.TryGetProperty("fullScreen", out var full) || full.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return null;
            var place = new WindowPlace(x, y, width, height, full.GetBoolean());
            return place.SizeIsSane ? place : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static bool Int(JsonElement root, string name, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    static WindowPlace? Ignored(TextWriter errors, string path, string why)
    {
        errors.WriteLine($"redline: {path} is passed over ({why}); the window opens at its usual place");
        return null;
    }

    public static string Text(WindowPlace place) => string.Create(CultureInfo.InvariantCulture,
        $"{{\n  \"x\": {place.X},\n  \"y\": {place.Y},\n  \"width\": {place.Width},\n  \"height\": {place.Height},\n  \"fullScreen\": {(place.FullScreen ? "true" : "false")}\n}}\n");

    /// Writes the place; a crash midway leaves the old file or the new one, never half of one.
    public static void Write(string folder, WindowPlace place, TextWriter errors)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            TemporaryFile.RemoveStale(folder, FileName);
            TemporaryFile.Replace(path, TemporaryFile.For(path), file =>
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(Text(place)));
                file.Flush(flushToDisk: true);
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"redline: cannot remember the window's place in {path}: {e.Message}");
        }
    }
}
