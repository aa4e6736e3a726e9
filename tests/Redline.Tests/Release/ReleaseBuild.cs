using System.Formats.Tar;
using System.IO.Compression;
using System.Text.Json;
using Redline.Desktop;

namespace Redline.Tests.Release;

/// The archives `./release` makes, made once for every test that looks at them.
public sealed class ReleaseBuild : IDisposable
{
    public static readonly string[] Systems = ["linux-x64", "linux-arm64", "win-x64", "osx-x64", "osx-arm64"];

    /// The repository: the folder above the tests that holds the release script.
    public string Root { get; }
    public string Version { get; } = GameVersion.Text;

    /// Scratch space for the tests, gone with the fixture.
    public string Scratch { get; } = Directory.CreateTempSubdirectory("redline-release-").FullName;

    /// The NuGet package folder the release is built with: empty before it, so that it holds only what the
    /// builds' own restores put there, and a package left in a developer's cache cannot stand in for one the
    /// build no longer brings.
    public string Packages { get; }

    public ReleaseBuild()
    {
        Root = FindRoot();
        Packages = Directory.CreateDirectory(Path.Combine(Scratch, "packages")).FullName;
        // The build inside is a build of its own: the variables the test run's tooling sets for itself stay out.
        var environment = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(n => !n.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) && !n.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase)
                && !n.StartsWith("DOTNET_HOST_PATH", StringComparison.Ordinal))
            .ToDictionary(n => n, n => Environment.GetEnvironmentVariable(n)!);
        environment["NUGET_PACKAGES"] = Packages;
        var (code, output, errors) = Command.Run("bash", [Path.Combine(Root, "release")], environment, clean: true, folder: Root, timeoutSeconds: 1200);
        Assert.True(code == 0, $"./release failed with {code}:\n{output}\n{errors}");
    }

    /// The package folders that a system's build restored into, as its restore recorded them.
    public IReadOnlyList<string> PackageFoldersOf(string system)
    {
        var record = Path.Combine(Root, "out", "release-build", system, "build", "obj", "Redline.Desktop", "project.assets.json");
        using var assets = JsonDocument.Parse(File.ReadAllBytes(record));
        return [.. assets.RootElement.GetProperty("packageFolders").EnumerateObject().Select(f => f.Name)];
    }

    public string Archive(string system) =>
        Path.Combine(Root, "out", "release", $"redline-{Version}-{system}{(system.StartsWith("win-", StringComparison.Ordinal) ? ".zip" : ".tar.gz")}");

    /// The folder every entry of a system's archive lies in.
    public string FolderOf(string system) => $"redline-{Version}-{system}";

    /// Every entry of an archive: its path, whether it is a folder, and whether it may be run (tar's executable bit).
    public IReadOnlyList<(string Path, bool IsFolder, bool Executable)> List(string system)
    {
        var archive = Archive(system);
        var entries = new List<(string, bool, bool)>();
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            foreach (var e in zip.Entries) entries.Add((e.FullName, e.FullName.EndsWith('/'), false));
            return entries;
        }
        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
            entries.Add((entry.Name, entry.EntryType == TarEntryType.Directory, (entry.Mode & UnixFileMode.UserExecute) != 0));
        return entries;
    }

    /// Unpacks a system's archive into an empty folder, as a player does, and returns the game's folder in it.
    public string Unpack(string system, string into)
    {
        Directory.CreateDirectory(into);
        var archive = Archive(system);
        if (archive.EndsWith(".zip", StringComparison.Ordinal)) ZipFile.ExtractToDirectory(archive, into);
        else
        {
            var (code, _, errors) = Command.Run("tar", ["-xzf", archive, "-C", into]);
            Assert.True(code == 0, errors);
        }
        return Path.Combine(into, FolderOf(system));
    }

    public void Dispose() => Directory.Delete(Scratch, recursive: true);

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "release")) && File.Exists(Path.Combine(dir.FullName, "Redline.sln")))
                return dir.FullName;
        throw new InvalidOperationException("the repository with ./release is not above " + AppContext.BaseDirectory);
    }
}

[CollectionDefinition(Name)]
public sealed class ReleaseCollection : ICollectionFixture<ReleaseBuild>
{
    public const string Name = "Release";
}
