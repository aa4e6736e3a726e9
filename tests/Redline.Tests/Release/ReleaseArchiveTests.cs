using SkiaSharp;
using Redline.Tests.Support;

namespace Redline.Tests.Release;

/// The downloads `./release` makes, checked as a player would get them: the linux-x64 one unpacked and
/// played with nothing else installed, the others (which this machine cannot run) by what they hold.
[Collection(ReleaseCollection.Name)]
[Trait("Category", "Release")]
public sealed class ReleaseArchiveTests(ReleaseBuild release)
{
    /// A player's machine: a home of its own, the system's programs, and nothing of .NET's. A desktop session
    /// also hands its programs the key to its display, where the display asks for one (xvfb-run's does).
    Dictionary<string, string> Player(string home, string? display = null)
    {
        var environment = new Dictionary<string, string> { ["HOME"] = home, ["PATH"] = "/usr/bin:/bin" };
        if (display is not null)
        {
            environment["DISPLAY"] = display;
            if (Environment.GetEnvironmentVariable("XAUTHORITY") is { Length: > 0 } key) environment["XAUTHORITY"] = key;
        }
        return environment;
    }

    string Fresh(string name) => Directory.CreateDirectory(Path.Combine(release.Scratch, name + "-" + Guid.NewGuid().ToString("N")[..8])).FullName;

    [Fact]
    public void The_linux_x64_download_plays_where_it_is_unpacked_exactly_as_the_developers_build_does()
    {
        var game = release.Unpack("linux-x64", Fresh("unpacked"));
        var home = Fresh("home");
        string[] race = ["--headless", "--seconds", "60", "--autopilot", "--seed", "3", "--data-dir"];

        var played = Command.Run(Path.Combine(game, "redline"), [.. race, Fresh("save")], Player(home), clean: true);
        var dev = Command.Run(Path.Combine(release.Root, "redline"), [.. race, Fresh("save")], folder: release.Root, timeoutSeconds: 600);

        Assert.True(dev.Code == 0, dev.Err);
        Assert.True(played.Code == 0, played.Err);
        Assert.Contains("scene 2 RaceScene", played.Out);
        Assert.Equal(dev.Out, played.Out);
        Assert.Equal(RedlineWithoutBuildNote(dev.Err), played.Err);

        var version = Command.Run(Path.Combine(game, "redline"), ["--version"], Player(home), clean: true);
        Assert.Equal((0, $"redline {release.Version}\n", ""), (version.Code, version.Out, version.Err));
    }

    /// ./redline says on standard error when it builds first; the game's own lines follow.
    static string RedlineWithoutBuildNote(string errors) => errors.Replace("redline: building...\n", "", StringComparison.Ordinal);

    [Fact]
    [Trait("Category", "Window")]
    public void The_linux_x64_download_opens_its_window_and_without_raylib_says_so_in_one_line()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.False(string.IsNullOrEmpty(display), "the window needs a display: run ./test.sh, which starts the tests under xvfb-run");
        var game = release.Unpack("linux-x64", Fresh("unpacked"));
        var shot = Path.Combine(Fresh("shot"), "shot.png");

        var run = Command.Run(Path.Combine(game, "redline"), ["--screenshot", shot, "--seconds", "5", "--data-dir", Fresh("save")], Player(Fresh("home"), display), clean: true);

        Assert.True(run.Code == 0, run.Err);
        var (width, height, colours) = ScreenshotColours.Of(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 500, $"the menu shows only {colours} colours");

        // The linux-arm64 download has no raylib of its own: the same folder without one shows what it does
        // on a machine that has no raylib 5.5 either.
        File.Delete(Path.Combine(game, "libraylib.so"));
        var bare = Command.Run(Path.Combine(game, "redline"), ["--data-dir", Fresh("save")], Player(Fresh("home"), display), clean: true);
        Assert.Equal((1, ""), (bare.Code, bare.Out));
        var said = Assert.Single(bare.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.StartsWith("Handle", StringComparison.Ordinal));
        Assert.StartsWith("redline: the window library is missing", said);
        Assert.Contains("--headless --seconds S", said);
    }

    public static TheoryData<string, string[], string> Contents => new()
    {
        { "linux-x64", ["redline", "libraylib.so", "libSkiaSharp.so", "licences/raylib.txt"], "ELF 64-bit LSB*x86-64" },
        { "linux-arm64", ["redline", "libcoreclr.so", "libSkiaSharp.so"], "ELF 64-bit LSB*ARM aarch64" },
        { "win-x64", ["redline.exe", "coreclr.dll", "raylib.dll", "libSkiaSharp.dll", "licences/raylib.txt"], "PE32+ executable*x86-64" },
        { "osx-x64", ["redline", "libcoreclr.dylib", "libraylib.dylib", "libSkiaSharp.dylib", "licences/raylib.txt"], "Mach-O 64-bit x86_64 executable" },
        { "osx-arm64", ["redline", "libcoreclr.dylib", "libraylib.dylib", "libSkiaSharp.dylib", "licences/raylib.txt"], "Mach-O 64-bit arm64 executable" },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void Each_download_is_one_folder_with_the_game_its_runtime_its_libraries_and_their_licences(string system, string[] files, string kind)
    {
        var entries = release.List(system);
        var folder = release.FolderOf(system) + "/";
        Assert.All(entries, e => Assert.StartsWith(folder, e.Path));
        var names = entries.Where(e => !e.IsFolder).Select(e => e.Path[folder.Length..]).ToHashSet();
        string[] everywhere = ["README.txt", "licences/dotnet-LICENSE.txt", "licences/dotnet-THIRD-PARTY-NOTICES.txt",
            "licences/SkiaSharp-LICENSE.txt", "licences/SkiaSharp-THIRD-PARTY-NOTICES.txt", "licences/Raylib-cs.txt"];
        foreach (var name in files.Concat(everywhere)) Assert.True(names.Contains(name), $"{system} lacks {name}");
        // Raylib-cs publishes no raylib for linux-arm64: that download has none, and no licence for one.
        if (system == "linux-arm64") Assert.DoesNotContain(names, n => n.Contains("raylib", StringComparison.Ordinal) && !n.EndsWith("Raylib-cs.dll", StringComparison.Ordinal) && n != "licences/Raylib-cs.txt");
        if (!system.StartsWith("win-", StringComparison.Ordinal))
            Assert.True(entries.Single(e => e.Path == folder + "redline").Executable, $"{system}'s redline is not executable");
        Assert.DoesNotContain(names, n => n.EndsWith(".pdb", StringComparison.Ordinal));

        var program = Path.Combine(release.Unpack(system, Fresh(system)), system.StartsWith("win-", StringComparison.Ordinal) ? "redline.exe" : "redline");
        var (code, said, errors) = Command.Run("file", ["-b", program]);
        Assert.True(code == 0, errors);
        var parts = kind.Split('*');
        var at = 0;
        foreach (var part in parts)
        {
            var found = said.IndexOf(part, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"{system}'s program is '{said.Trim()}', not {kind.Replace("*", " ... ", StringComparison.Ordinal)}");
            at = found + part.Length;
        }
    }

    public static TheoryData<string> Systems => new(ReleaseBuild.Systems);

    /// What proves the licences are taken from what the build restored: a package folder that held nothing
    /// before the release, and every system's restore filling that folder alone.
    [Theory]
    [MemberData(nameof(Systems))]
    public void Each_download_is_built_from_the_packages_its_own_restore_put_into_an_empty_folder(string system)
    {
        Assert.Equal([release.Packages], release.PackageFoldersOf(system).Select(f => f.TrimEnd('/')));
    }

    [Theory]
    [InlineData("linux-x64")]
    [InlineData("linux-arm64")]
    public void A_linux_download_puts_itself_in_the_menu_with_its_own_path_and_its_icons(string system)
    {
        // A folder whose path a desktop entry must quote: a space, a dollar, a quote, a percent.
        var game = release.Unpack(system, Path.Combine(Fresh("menu"), "My \"Games\" $HOME 100%"));
        var data = Fresh("data");
        var environment = new Dictionary<string, string> { ["HOME"] = Fresh("home"), ["PATH"] = "/usr/bin:/bin", ["XDG_DATA_HOME"] = data };
        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            using var icon = SKBitmap.Decode(Path.Combine(game, "icons", "hicolor", $"{size}x{size}", "apps", "redline.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
        }

        var install = Command.Run(Path.Combine(game, "install-desktop-entry.sh"), [], environment, clean: true);

        Assert.True(install.Code == 0, install.Err);
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "redline.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        // Quoted for the entry's Exec, then its backslashes doubled as in any of the entry's text.
        var quoted = Path.Combine(game, "redline").Replace("\"", "\\\\\"", StringComparison.Ordinal).Replace("$", "\\\\$", StringComparison.Ordinal).Replace("%", "%%", StringComparison.Ordinal);
        Assert.Contains($"Exec=\"{quoted}\"", entry);
        foreach (var line in new[] { "Name=Redline", "Icon=redline", "Terminal=false", "Categories=Game;ActionGame;", "Type=Application" })
            Assert.Contains(line, entry);
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "16x16", "apps", "redline.png")));
        if (File.Exists("/usr/bin/desktop-file-validate"))
        {
            var valid = Command.Run("/usr/bin/desktop-file-validate", [Path.Combine(data, "applications", "redline.desktop")]);
            Assert.True(valid.Code == 0, valid.Out + valid.Err);
        }

        var remove = Command.Run(Path.Combine(game, "install-desktop-entry.sh"), ["--remove"], environment, clean: true);
        Assert.True(remove.Code == 0, remove.Err);
        Assert.False(File.Exists(Path.Combine(data, "applications", "redline.desktop")));
        Assert.False(File.Exists(Path.Combine(data, "icons", "hicolor", "512x512", "apps", "redline.png")));
    }
}
