using System.Text.Json;

namespace RestoredPackages;

/// What one restore wrote into its project.assets.json, NuGet's record of a restore in the project's obj
/// folder: the package folders it filled, every package it resolved with its exact version and the files each
/// brings for a system, the packs it downloaded beside them, and which project asked for what.
public sealed class AssetsFile
{
    /// The .NET runtime a self-contained build carries comes in this pack, one for each system.
    const string RuntimePack = "Microsoft.NETCore.App.Runtime.";

    readonly JsonElement targets, libraries, frameworks;
    readonly string[] folders;
    readonly string project;

    AssetsFile(JsonElement targets, JsonElement libraries, JsonElement frameworks, string[] folders, string project)
    {
        this.targets = targets;
        this.libraries = libraries;
        this.frameworks = frameworks;
        this.folders = folders;
        this.project = project;
    }

    public static AssetsFile Read(string path)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            root = document.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new LookupFailure($"{path} cannot be read as a restore's record: {e.Message}");
        }
        JsonElement Part(JsonElement parent, string name, JsonValueKind kind) =>
            Child(parent, name) is { } part && part.ValueKind == kind
                ? part : throw new LookupFailure($"{path} is not a restore's record: it has no {name}");
        var targets = Part(root, "targets", JsonValueKind.Object);
        var libraries = Part(root, "libraries", JsonValueKind.Object);
        var folders = Part(root, "packageFolders", JsonValueKind.Object).EnumerateObject().Select(f => f.Name).ToArray();
        var project = Part(root, "project", JsonValueKind.Object);
        var frameworks = Part(project, "frameworks", JsonValueKind.Object);
        var projectPath = Part(Part(project, "restore", JsonValueKind.Object), "projectPath", JsonValueKind.String).GetString()!;
        return new AssetsFile(targets, libraries, frameworks, folders, projectPath);
    }

    /// The runtime pack a self-contained build for the system was made with.
    public RestoredPackage Runtime(string system)
    {
        var id = RuntimePack + system;
        foreach (var framework in frameworks.EnumerateObject())
        {
            if (Child(framework.Value, "downloadDependencies") is not { ValueKind: JsonValueKind.Array } downloads) continue;
            foreach (var pack in downloads.EnumerateArray())
            {
                if (!string.Equals(Text(pack, "name"), id, StringComparison.OrdinalIgnoreCase)) continue;
                var version = ExactVersion(id, Text(pack, "version") ?? "");
                // Packs are unpacked as packages are, under their names and versions in lower case.
                return Locate(Text(pack, "name")!, version, $"{id.ToLowerInvariant()}/{version.ToLowerInvariant()}", null);
            }
        }
        throw new LookupFailure($"needs package {id}, which {Shown(project)} restores for a build that carries its runtime; its restore downloaded no such pack");
    }

    /// The package that brings the native library `name` (its file name without the ending) to a build for the system.
    public RestoredPackage Native(string system, string name)
    {
        var target = Target(system);
        var bringing = new List<string>();
        foreach (var package in target.EnumerateObject())
        {
            if (Text(package.Value, "type") != "package" || Child(package.Value, "native") is not { ValueKind: JsonValueKind.Object } native) continue;
            if (native.EnumerateObject().Any(asset => Path.GetFileNameWithoutExtension(asset.Name) == name)) bringing.Add(package.Name);
        }
        if (bringing.Count == 0)
            throw new LookupFailure($"needs a package that brings {name} for {system}, and nothing that {Shown(project)} restores does");
        if (bringing.Count > 1)
            throw new LookupFailure($"more than one package brings {name} for {system} ({string.Join(", ", bringing)}): which one's licence the download carries cannot be told");
        var (id, version) = Split(bringing[0]);
        var relative = Child(libraries, bringing[0]) is { } library && Text(library, "path") is { Length: > 0 } path
            ? path : $"{id.ToLowerInvariant()}/{version.ToLowerInvariant()}";
        return Locate(id, version, relative, target);
    }

    JsonElement Target(string system)
    {
        foreach (var target in targets.EnumerateObject())
            if (target.Name.EndsWith("/" + system, StringComparison.Ordinal) && target.Value.ValueKind == JsonValueKind.Object) return target.Value;
        throw new LookupFailure($"the restore of {Shown(project)} resolved nothing for {system}: it was not a restore for that system");
    }

    /// The first of the restore's folders that holds the package, in the order NuGet looks in them.
    RestoredPackage Locate(string id, string version, string relative, JsonElement? target)
    {
        foreach (var folder in folders)
        {
            var full = Path.GetFullPath(Path.Combine(folder, relative));
            if (Directory.Exists(full)) return new RestoredPackage(id, version, full);
        }
        throw new LookupFailure($"needs package {id} {version}, which {Shown(Asking(id, target))} restores; " +
            $"no folder that restore filled holds it ({string.Join(", ", folders.Select(f => f.TrimEnd('/')))})");
    }

    /// The project that asks for a package: the restored project itself when it names the package, else the
    /// nearest project it references whose dependencies lead to the package.
    string Asking(string id, JsonElement? target)
    {
        if (NamedByProject(id) || target is not { } packages) return project;
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { id };
        var wanted = new Queue<string>([id]);
        while (wanted.TryDequeue(out var needed))
        {
            foreach (var entry in packages.EnumerateObject())
            {
                if (Child(entry.Value, "dependencies") is not { ValueKind: JsonValueKind.Object } dependencies
                    || !dependencies.EnumerateObject().Any(d => string.Equals(d.Name, needed, StringComparison.OrdinalIgnoreCase))) continue;
                if (Text(entry.Value, "type") == "project" && Child(libraries, entry.Name) is { } library && Text(library, "path") is { Length: > 0 } path)
                    return Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, path));
                if (seen.Add(Split(entry.Name).Id)) wanted.Enqueue(Split(entry.Name).Id);
            }
        }
        return project;
    }

    bool NamedByProject(string id)
    {
        foreach (var framework in frameworks.EnumerateObject())
        {
            if (Child(framework.Value, "dependencies") is { ValueKind: JsonValueKind.Object } dependencies
                && dependencies.EnumerateObject().Any(d => string.Equals(d.Name, id, StringComparison.OrdinalIgnoreCase))) return true;
            if (Child(framework.Value, "downloadDependencies") is { ValueKind: JsonValueKind.Array } downloads
                && downloads.EnumerateArray().Any(d => string.Equals(Text(d, "name"), id, StringComparison.OrdinalIgnoreCase))) return true;
        }
        return false;
    }

    /// A pack is downloaded at one version, written as the range from it to itself: "[10.0.12, 10.0.12]".
    string ExactVersion(string id, string range)
    {
        var bounds = range.Trim('[', ']').Split(',', StringSplitOptions.TrimEntries);
        if (range.StartsWith('[') && range.EndsWith(']') && bounds.Length is 1 or 2 && bounds[0].Length > 0 && bounds.All(b => b == bounds[0]))
            return bounds[0];
        throw new LookupFailure($"the restore of {Shown(project)} asks for {id} at '{range}', not at one version");
    }

    /// A library's key in the record: "Id/Version".
    static (string Id, string Version) Split(string key) => key.IndexOf('/') is var slash and > 0 ? (key[..slash], key[(slash + 1)..]) : (key, "");

    /// A project's path from where the release runs, where it lies below it.
    static string Shown(string path)
    {
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, path);
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? path : relative;
    }

    static JsonElement? Child(JsonElement parent, string name) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var child) ? child : null;

    static string? Text(JsonElement parent, string name) => Child(parent, name) is { ValueKind: JsonValueKind.String } text ? text.GetString() : null;
}
