using System.Diagnostics;
using System.Globalization;

namespace Redline.Desktop.Save;

/// The file a new version is written to before it replaces the old one whole: named after the file it stands
/// in for and the process writing it ("prefs.json.4711.tmp"), and always made new, never opened through
/// whatever stands at its name, so a link planted there leads nowhere.
internal static class TemporaryFile
{
    const string Ending = ".tmp";

    public static string For(string path) => $"{path}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}{Ending}";

    /// Makes the file new. A symbolic link at the name is removed first, as a link, so what it leads to is
    /// never touched; anything else there (a folder, a file made since the last clean-up) fails the write.
    public static FileStream Create(string path, int bufferSize = 4096)
    {
        try
        {
            return CreateNew(path, bufferSize);
        }
        catch (IOException) when (new FileInfo(path).LinkTarget is not null)
        {
            File.Delete(path);
            return CreateNew(path, bufferSize);
        }
    }

    /// Puts a new version of <paramref name="target"/> in place whole: <paramref name="write"/> writes it into the
    /// temporary file <paramref name="temp"/>, made new, which is then renamed over the target's name (a link
    /// there is replaced as a link, never written through), so a reader finds the old file or the new one, never
    /// half of one. On a failure the temporary file is removed only if this call made it (whatever stood at the
    /// name before is not the game's), and the failure is thrown on.
    public static void Replace(string target, string temp, Action<FileStream> write)
    {
        var made = false;
        try
        {
            using (var file = Create(temp))
            {
                made = true;
                write(file);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (made && e is IOException or UnauthorizedAccessException)
        {
            SaveSalvage.TryDelete(temp);
            throw;
        }
    }

    static FileStream CreateNew(string path, int bufferSize) => new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize);

    /// Removes, in this folder only, the temporary files for <paramref name="name"/> of processes that are no
    /// longer running (they died while writing) and any of this one's: only the holder of the save's lock writes
    /// them, so none of them is still wanted. Names of any other form, and files of a live process, are left alone.
    public static void RemoveStale(string folder, string name)
    {
        var prefix = name + ".";
        string[] found;
        try
        {
            found = Directory.GetFiles(folder, prefix + "*" + Ending);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var path in found)
        {
            var file = Path.GetFileName(path);
            var id = file.AsSpan(prefix.Length, file.Length - prefix.Length - Ending.Length);
            if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) continue;
            if (pid != Environment.ProcessId && Alive(pid)) continue;
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Tried again at the next start.
            }
        }
    }

    /// Whether the process numbered <paramref name="pid"/> is still running.
    internal static bool Alive(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
