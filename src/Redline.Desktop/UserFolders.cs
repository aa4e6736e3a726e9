namespace Redline.Desktop;

/// Where each desktop keeps a program's files for its user: the save among the user's data (on Windows in the
/// roaming profile, which follows the player to another machine), the art cache among the caches (on Windows
/// in the local profile, which does not). The rules take the desktop, the environment and the home folder as
/// given, so that every desktop's answer can be checked on any machine; each answers null where it has no
/// folder to offer (no home, and no absolute folder named in the environment).
internal static class UserFolders
{
    public static DesktopKind ThisDesktop { get; } =
        OperatingSystem.IsWindows() ? DesktopKind.Windows : OperatingSystem.IsMacOS() ? DesktopKind.MacOS : DesktopKind.Linux;

    /// The folder the save goes in on this machine, or null without a home folder to put it under.
    public static string? SaveHere() => Save(ThisDesktop, Environment.GetEnvironmentVariable, Home());

    /// The folder the art cache goes in on this machine, or null (then nothing is kept between runs).
    public static string? CacheHere() => Cache(ThisDesktop, Environment.GetEnvironmentVariable, Home());

    public static string? Save(DesktopKind desktop, Func<string, string?> environment, string? home) => desktop switch
    {
        DesktopKind.Windows => Join(desktop, Absolute(desktop, environment("APPDATA")) ?? Join(desktop, home, "AppData", "Roaming"), "Redline"),
        DesktopKind.MacOS => Join(desktop, home, "Library", "Application Support", "Redline"),
        _ => Join(desktop, Absolute(desktop, environment("XDG_DATA_HOME")) ?? Join(desktop, home, ".local", "share"), "redline"),
    };

    public static string? Cache(DesktopKind desktop, Func<string, string?> environment, string? home) => desktop switch
    {
        DesktopKind.Windows => Join(desktop, Absolute(desktop, environment("LOCALAPPDATA")) ?? Join(desktop, home, "AppData", "Local"), "Redline", "cache"),
        DesktopKind.MacOS => Join(desktop, home, "Library", "Caches", "Redline"),
        _ => Join(desktop, Absolute(desktop, environment("XDG_CACHE_HOME")) ?? Join(desktop, home, ".cache"), "redline"),
    };

    /// The home folder, if the system names one that is there.
    static string? Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? null : home;
    }

    /// Only absolute folders count: a relative one (invalid by the XDG base directory rules, and meaningless in
    /// APPDATA) would put the files beside wherever the game was started.
    static string? Absolute(DesktopKind desktop, string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (desktop != DesktopKind.Windows) return path[0] == '/' ? path : null;
        var drive = path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/';
        var share = path.StartsWith(@"\\", StringComparison.Ordinal);
        return drive || share ? path : null;
    }

    /// The folder's parts joined the way that desktop writes paths, whatever system runs this.
    static string? Join(DesktopKind desktop, string? folder, params ReadOnlySpan<string> parts)
    {
        if (string.IsNullOrEmpty(folder)) return null;
        var separator = desktop == DesktopKind.Windows ? '\\' : '/';
        var path = folder.TrimEnd(separator, '/');
        if (path.Length == 0) path = folder[..1]; // the root itself
        foreach (var part in parts) path = path.EndsWith(separator) ? path + part : path + separator + part;
        return path;
    }
}
