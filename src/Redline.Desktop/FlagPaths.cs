using Redline.Desktop.Save;

namespace Redline.Desktop;

/// The folder and files the options name, looked at before anything is read or written: a save folder that
/// is a file, or a table that cannot be written, is said at once rather than after a run.
internal static class FlagPaths
{
    /// What is wrong with a path the options name, or null.
    public static string? Problem(Options options)
    {
        if (options.DataDir is { } folder && Folder("--data-dir", folder) is { } data) return data;
        if (options.BalanceFile is { } table && Writable("--balance", table) is { } balance) return balance;
        if (options.Screenshot is { } shot && Writable("--screenshot", shot) is { } screenshot) return screenshot;
        if (options.RecordFile is { } kept && Writable("--record", kept) is { } record) return record;
        return null;
    }

    static string? Folder(string flag, string path)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Folder) return null;
        if (kind != FileKind.Missing) return $"{flag} {path} is {FileKinds.Describe(kind)}, not a folder";
        return Makeable(flag, path, "made");
    }

    /// A folder that is not there yet can be made if the nearest part of its path that is there is a folder.
    static string? Makeable(string flag, string path, string what)
    {
        for (var above = Path.GetDirectoryName(Path.GetFullPath(path)); above is not null; above = Path.GetDirectoryName(above))
        {
            var kind = FileKinds.Of(above);
            if (kind == FileKind.Folder) return null;
            if (kind != FileKind.Missing) return $"{flag} {path} cannot be {what}: {above} is {FileKinds.Describe(kind)}, not a folder";
        }
        return null;
    }

    /// A file the run will write at its end: a file or nothing yet, in a folder that is there or can be made,
    /// and one the system lets us write, tried now with a file that is gone again once closed.
    static string? Writable(string flag, string path)
    {
        var kind = FileKinds.Of(path);
        if (kind is not (FileKind.Regular or FileKind.Missing)) return $"{flag} {path} is {FileKinds.Describe(kind)}, not a file it can write";
        if (kind == FileKind.Missing && Makeable(flag, path, "written") is { } problem) return problem;
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (kind == FileKind.Regular)
                using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) { }
            else
            {
                if (folder is not null) Directory.CreateDirectory(folder);
                using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write {path}: {e.Message}";
        }
        return null;
    }
}
