using Redline.Desktop.Save;
using Redline.Platform;

namespace Redline.Desktop.Settings;

/// The player's settings between runs: "settings.json" beside the save and "window.json", read as the window
/// opens and written through a temporary file that replaces the old one whole. A file that cannot be used at
/// all is passed over with one line and every setting starts at its default; a bad value inside it is one line
/// and the default for that value alone. No file (an install older than the settings) is the defaults, silently.
internal static class SettingsFile
{
    public const string FileName = "settings.json";

    /// Far more than every value and binding take: anything larger is not this file.
    const int MostBytes = 64 * 1024;

    public static PlayerSettings Read(string folder, TextWriter errors)
    {
        var settings = new PlayerSettings();
        var path = Path.Combine(folder, FileName);
        // Only a regular file is opened: a FIFO would hold the start waiting for a writer.
        var why = SmallFile.Read(path, MostBytes, out var bytes, out var problem) switch
        {
            SmallFileRead.Missing => null,
            SmallFileRead.Read => SettingsJson.Read(bytes, settings, bad => errors.WriteLine($"redline: {path}: {bad}; it keeps its default")) ? null : "it is damaged",
            SmallFileRead.NotRegular => "it is not a regular file",
            SmallFileRead.TooLarge => "it is too large",
            _ => problem,
        };
        // A text that is no JSON object is found out before any value is taken from it.
        if (why is not null) errors.WriteLine($"redline: {path} is passed over ({why}); every setting is at its default");
        return settings;
    }

    /// Writes the settings; a crash midway leaves the old file or the new one, never half of one. A failure is
    /// thrown on, for the keeper to tell.
    public static void Write(string folder, byte[] text)
    {
        var path = Path.Combine(folder, FileName);
        TemporaryFile.RemoveStale(folder, FileName);
        TemporaryFile.Replace(path, TemporaryFile.For(path), file =>
        {
            file.Write(text);
            file.Flush(flushToDisk: true);
        });
    }
}
