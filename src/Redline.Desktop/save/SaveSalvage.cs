using System.Globalization;

namespace Redline.Desktop.Save;

/// Keeps a save that cannot be used as it stands beside the new one, under a name of its own
/// ("prefs.damaged-20270103-142501.json"), so that nothing the player had is lost.
internal static class SaveSalvage
{
    /// Moves the file aside whole; the name it is kept under, or null when it could not be moved.
    public static string? MoveAside(SavePaths paths) => KeepAside(paths.Folder, name => File.Move(paths.SaveFile, name));

    /// Copies the bytes read aside, into a regular file of its own in the folder, whatever the save's name
    /// leads to; the name they are kept under, or null when they could not be kept.
    public static string? CopyAside(SavePaths paths, byte[] bytes) => KeepAside(paths.Folder, name =>
    {
        var made = false;
        try
        {
            using var copy = new FileStream(name, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            made = true;
            copy.Write(bytes);
            copy.Flush(flushToDisk: true);
        }
        catch (Exception e) when (made && e is IOException or UnauthorizedAccessException)
        {
            // A copy cut short by a full disk is no copy.
            TryDelete(name);
            throw;
        }
    });

    /// The first of this second's names for a kept file that nothing stands at, given to the keeping.
    static string? KeepAside(string folder, Action<string> keep)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 0; n < 100; n++)
        {
            var name = Path.Combine(folder, n == 0 ? $"prefs.damaged-{stamp}.json" : $"prefs.damaged-{stamp}-{n}.json");
            if (File.Exists(name)) continue;
            try
            {
                keep(name);
                return name;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    /// Removes a file the game made itself and has no use for (a copy or a temporary file cut short).
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to lose: the real file was never touched.
        }
    }
}
