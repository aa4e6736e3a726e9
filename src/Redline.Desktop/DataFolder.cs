namespace Redline.Desktop;

/// Where the save lives: $XDG_DATA_HOME/redline, else ~/.local/share/redline, unless the player names a folder.
internal static class DataFolder
{
    public static string Resolve(string? chosen)
    {
        if (!string.IsNullOrEmpty(chosen)) return Path.GetFullPath(chosen);
        // A relative XDG_DATA_HOME is invalid and is ignored, as the base directory rules say.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "redline");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "redline");
    }
}
