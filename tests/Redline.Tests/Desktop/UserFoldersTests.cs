using Redline.Desktop;

namespace Redline.Tests.Desktop;

/// Every desktop's rules, checked here whatever system runs the tests: the environment and the home folder
/// are given, and each desktop's paths are written its own way.
public sealed class UserFoldersTests
{
    [Theory]
    // Linux: the XDG base folders when absolute, else the folders under home they default to.
    [InlineData("Linux", "XDG_DATA_HOME=/srv/data;XDG_CACHE_HOME=/srv/cache", "/home/ann", "/srv/data/redline", "/srv/cache/redline")]
    [InlineData("Linux", "XDG_DATA_HOME=/srv/data/;XDG_CACHE_HOME=/", "/home/ann", "/srv/data/redline", "/redline")]
    [InlineData("Linux", "XDG_DATA_HOME=data;XDG_CACHE_HOME=./cache", "/home/ann", "/home/ann/.local/share/redline", "/home/ann/.cache/redline")]
    [InlineData("Linux", "XDG_DATA_HOME=;APPDATA=C:\\Roaming", "/home/ann", "/home/ann/.local/share/redline", "/home/ann/.cache/redline")]
    [InlineData("Linux", "", "/home/ann/", "/home/ann/.local/share/redline", "/home/ann/.cache/redline")]
    [InlineData("Linux", "XDG_DATA_HOME=/srv/data;XDG_CACHE_HOME=/srv/cache", null, "/srv/data/redline", "/srv/cache/redline")]
    [InlineData("Linux", "XDG_DATA_HOME=data", null, null, null)]
    // Windows: the save roams with the profile, the cache stays on the machine; without the variables (or
    // with relative ones) the profile's own folders under home.
    [InlineData("Windows", @"APPDATA=C:\Users\ann\AppData\Roaming;LOCALAPPDATA=C:\Users\ann\AppData\Local", @"C:\Users\ann",
        @"C:\Users\ann\AppData\Roaming\Redline", @"C:\Users\ann\AppData\Local\Redline\cache")]
    [InlineData("Windows", @"APPDATA=\\server\profiles\ann;LOCALAPPDATA=D:/Local/", @"C:\Users\ann",
        @"\\server\profiles\ann\Redline", @"D:/Local\Redline\cache")]
    [InlineData("Windows", "XDG_DATA_HOME=/srv/data", @"C:\Users\ann", @"C:\Users\ann\AppData\Roaming\Redline", @"C:\Users\ann\AppData\Local\Redline\cache")]
    [InlineData("Windows", @"APPDATA=Roaming;LOCALAPPDATA=\Local", @"C:\Users\ann\", @"C:\Users\ann\AppData\Roaming\Redline", @"C:\Users\ann\AppData\Local\Redline\cache")]
    [InlineData("Windows", "", null, null, null)]
    // macOS: the Library's folders, whatever XDG says.
    [InlineData("MacOS", "XDG_DATA_HOME=/srv/data;XDG_CACHE_HOME=/srv/cache", "/Users/ann",
        "/Users/ann/Library/Application Support/Redline", "/Users/ann/Library/Caches/Redline")]
    [InlineData("MacOS", "XDG_DATA_HOME=/srv/data", null, null, null)]
    public void Each_desktop_keeps_the_save_with_the_users_data_and_the_art_with_the_caches(
        string desktop, string environment, string? home, string? save, string? cache)
    {
        var kind = Enum.Parse<DesktopKind>(desktop);
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        string? Lookup(string name) => variables.GetValueOrDefault(name);

        Assert.Equal((save, cache), (UserFolders.Save(kind, Lookup, home), UserFolders.Cache(kind, Lookup, home)));
    }

}
