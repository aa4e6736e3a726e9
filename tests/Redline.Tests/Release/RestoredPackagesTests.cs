/*
 * Checks from the outside how the RestoredPackages program picks a package folder and what it
 * prints when it cannot. Each case works under its own temporary root: Lay makes empty package
 * folders, then Ask writes a record, starts the program on it and hands back the exit code,
 * standard output and standard error. The case tables are static and cannot know the root, so they
 * say first/, FIRST or ROOT, and the real paths are put in as the case runs. Exit code 0 means
 * answered, 1 that the record or a package failed, 2 that the question was not understood.
 */
namespace Redline.Tests.Release;

/// The reader that tells ./release where the packages it takes licences from lie, run as the script runs it:
/// from the repository, on a restore's project.assets.json. The record below has the shape a restore of the
/// game for linux-x64 writes, with two package folders (the second as a fallback folder is), and the package
/// folders on disk are laid out case by case.
public sealed class RestoredPackagesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a folder laid by one case cannot answer
    /// another.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("redline-restored-").FullName;

    string First => Path.Combine(root, "first");
    string Second => Path.Combine(root, "second");

    /// <summary>
    /// Ask fills in FIRST, SECOND and ROOT. The cases lean on some details: the runtime packs stand
    /// in downloadDependencies and not in libraries, the Win32 package is reached through SkiaSharp
    /// alone, and library paths are lower case while package names keep their capitals, so the
    /// folder searched for and the name printed differ in case.
    /// </summary>
    const string Record = """
        {
          "version": 3,
          "targets": {
            "net10.0": {},
            "net10.0/linux-x64": {
              "Raylib-cs/7.0.2": { "type": "package", "native": { "runtimes/linux-x64/native/libraylib.so": {} } },
              "SkiaSharp/4.155.0": { "type": "package", "dependencies": { "SkiaSharp.NativeAssets.Win32": "4.155.0" },
                "runtime": { "lib/net10.0/SkiaSharp.dll": {} } },
              "SkiaSharp.NativeAssets.Linux/4.155.0": { "type": "package", "native": { "runtimes/linux-x64/native/libSkiaSharp.so": {} } },
              "SkiaSharp.NativeAssets.Win32/4.155.0": { "type": "package", "native": { "runtimes/linux-x64/native/libWinOnly.so": {} } },
              "Redline.Art/1.0.0": { "type": "project", "dependencies": { "SkiaSharp": "4.155.0", "SkiaSharp.NativeAssets.Linux": "4.155.0" },
                "native": { "runtimes/linux-x64/native/libSkiaSharp.so": {} } }
            }
          },
          "libraries": {
            "Raylib-cs/7.0.2": { "type": "package", "path": "raylib-cs/7.0.2" },
            "SkiaSharp/4.155.0": { "type": "package", "path": "skiasharp/4.155.0" },
            "SkiaSharp.NativeAssets.Linux/4.155.0": { "type": "package", "path": "skiasharp.nativeassets.linux/4.155.0" },
            "SkiaSharp.NativeAssets.Win32/4.155.0": { "type": "package", "path": "skiasharp.nativeassets.win32/4.155.0" },
            "Redline.Art/1.0.0": { "type": "project", "path": "../Redline.Art/Redline.Art.csproj" }
          },
          "packageFolders": { "FIRST/": {}, "SECOND/": {} },
          "project": {
            "restore": { "projectPath": "ROOT/src/Redline.Desktop/Redline.Desktop.csproj" },
            "frameworks": {
              "net10.0": {
                "dependencies": { "Raylib-cs": { "target": "Package", "version": "[7.0.2, )" } },
                "downloadDependencies": [
                  { "name": "Microsoft.AspNetCore.App.Runtime.linux-x64", "version": "[10.0.12, 10.0.12]" },
                  { "name": "Microsoft.NETCore.App.Runtime.linux-x64", "version": "[10.0.12, 10.0.12]" }
                ]
              }
            }
          }
        }
        """;

    (int Code, string Out, string Err) Ask(string record, params string[] queries)
    {
        var file = Path.Combine(root, "project.assets.json");
        // The folder keys in the record end in a slash, yet the expected answers have a single
        // slash before the package path and the expected errors have none after the folder, so the
        // program must cope with that ending.
        File.WriteAllText(file, record.Replace("FIRST", First, StringComparison.Ordinal).Replace("SECOND", Second, StringComparison.Ordinal)
            .Replace("ROOT", root, StringComparison.Ordinal));
        // The root plays the repository: the record puts the project at ROOT/src/..., and the
        // expected errors name projects from src/ on. The program is taken from the tests' own
        // output folder, so it has to be built into it.
        return Command.Run("dotnet", [Path.Combine(AppContext.BaseDirectory, "RestoredPackages.dll"), file, .. queries], folder: root);
    }

    /// Package folders on disk, each "first/..." or "second/...".
    void Lay(string[] folders)
    {
        // The folders stay empty, so a case rests on a package's name and version being there, not
        // on its contents. An empty list leaves even first and second missing.
        foreach (var folder in folders) Directory.CreateDirectory(Path.Combine(root, folder));
    }

    /// <summary>
    /// Query, folders to lay, and the expected name, version and path with tabs between. For
    /// "runtime" the version 10.0.12 comes out of the range [10.0.12, 10.0.12]; for
    /// "native:libraylib" the match is libraylib.so, listed under Raylib-cs/7.0.2.
    /// </summary>
    public static TheoryData<string, string[], string> Found => new()
    {
        { "runtime", ["first/microsoft.netcore.app.runtime.linux-x64/10.0.12"], "Microsoft.NETCore.App.Runtime.linux-x64\t10.0.12\tfirst/microsoft.netcore.app.runtime.linux-x64/10.0.12" },
        { "native:libraylib", ["first/raylib-cs/7.0.2"], "Raylib-cs\t7.0.2\tfirst/raylib-cs/7.0.2" },
        // The package a project references, not a project that names the same file.
        { "native:libSkiaSharp", ["first/skiasharp.nativeassets.linux/4.155.0"], "SkiaSharp.NativeAssets.Linux\t4.155.0\tfirst/skiasharp.nativeassets.linux/4.155.0" },
        // A stale package of another name in the first folder is passed over for the one the restore named.
        { "native:libSkiaSharp", ["first/skiasharp.nativeassets.linux.nodependencies/4.155.0", "second/skiasharp.nativeassets.linux/4.155.0"],
            "SkiaSharp.NativeAssets.Linux\t4.155.0\tsecond/skiasharp.nativeassets.linux/4.155.0" },
        // Another version of the same package is no match either.
        { "native:libraylib", ["first/raylib-cs/7.0.1", "second/raylib-cs/7.0.2"], "Raylib-cs\t7.0.2\tsecond/raylib-cs/7.0.2" },
        { "native:libraylib", ["first/raylib-cs/7.0.2", "second/raylib-cs/7.0.2"], "Raylib-cs\t7.0.2\tfirst/raylib-cs/7.0.2" },
    };

    [Theory]
    [MemberData(nameof(Found))]
    public void A_query_is_answered_by_the_package_the_restore_named_in_the_first_folder_that_holds_it(string query, string[] folders, string answer)
    {
        Lay(folders);

        var (code, output, errors) = Ask(Record, "linux-x64", query);

        // The program's errors serve as the failure message, so a wrong exit code shows its
        // reason.
        Assert.True(code == 0, errors);
        var expected = answer.Replace("first/", First + "/", StringComparison.Ordinal).Replace("second/", Second + "/", StringComparison.Ordinal);
        // Equality with one closing line break also rules out a second line, such as a match from
        // the other folder.
        Assert.Equal(expected + "\n", output);
    }

    [Fact]
    public void Several_queries_are_answered_a_line_each_in_their_order()
    {
        // Runtime lies in the first folder and Microsoft sorts before Raylib, so answers given in
        // folder order or by name would come out the other way round from the questions below.
        Lay(["second/raylib-cs/7.0.2", "first/microsoft.netcore.app.runtime.linux-x64/10.0.12"]);

        var (code, output, _) = Ask(Record, "linux-x64", "native:libraylib", "runtime");

        Assert.Equal(0, code);
        Assert.Equal(["Raylib-cs", "Microsoft.NETCore.App.Runtime.linux-x64"], output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('\t')[0]));
    }

    /// <summary>
    /// System, query, folders to lay and the whole error line. The project named is the one whose
    /// dependencies lead to the package: Raylib-cs is Redline.Desktop's own, while Win32 is reached
    /// from Redline.Art by way of SkiaSharp. The record has no target for osx-arm64, so a native
    /// query ends there, whereas "runtime" is a question about the downloaded packs and its error
    /// has no version to give.
    /// </summary>
    public static TheoryData<string, string, string[], string> Missing => new()
    {
        // What the script needed before a change of packages: it is on disk, but the restore no longer names it.
        { "linux-x64", "native:libSkiaSharp", ["first/skiasharp.nativeassets.linux.nodependencies/4.155.0"],
            "needs package SkiaSharp.NativeAssets.Linux 4.155.0, which src/Redline.Art/Redline.Art.csproj restores; no folder that restore filled holds it (FIRST, SECOND)" },
        { "linux-x64", "runtime", ["first/microsoft.netcore.app.runtime.linux-x64/10.0.11"],
            "needs package Microsoft.NETCore.App.Runtime.linux-x64 10.0.12, which src/Redline.Desktop/Redline.Desktop.csproj restores; no folder that restore filled holds it (FIRST, SECOND)" },
        { "linux-x64", "native:libraylib", [],
            "needs package Raylib-cs 7.0.2, which src/Redline.Desktop/Redline.Desktop.csproj restores; no folder that restore filled holds it (FIRST, SECOND)" },
        // Brought by a package that a referenced project names: that project is the one to look at.
        { "linux-x64", "native:libWinOnly", [],
            "needs package SkiaSharp.NativeAssets.Win32 4.155.0, which src/Redline.Art/Redline.Art.csproj restores; no folder that restore filled holds it (FIRST, SECOND)" },
        { "linux-x64", "native:libNothing", [],
            "needs a package that brings libNothing for linux-x64, and nothing that src/Redline.Desktop/Redline.Desktop.csproj restores does" },
        { "osx-arm64", "native:libSkiaSharp", [],
            "the restore of src/Redline.Desktop/Redline.Desktop.csproj resolved nothing for osx-arm64: it was not a restore for that system" },
        { "osx-arm64", "runtime", [],
            "needs package Microsoft.NETCore.App.Runtime.osx-arm64, which src/Redline.Desktop/Redline.Desktop.csproj restores for a build that carries its runtime; its restore downloaded no such pack" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_package_that_cannot_be_found_is_one_line_naming_it_its_version_and_the_project_that_restores_it(string system, string query, string[] folders, string line)
    {
        Lay(folders);

        var (code, output, errors) = Ask(Record, system, query);

        // A failure must leave standard output empty, since a caller would take anything there for
        // an answer.
        Assert.Equal((1, ""), (code, output));
        Assert.Equal(line.Replace("FIRST", First, StringComparison.Ordinal).Replace("SECOND", Second, StringComparison.Ordinal) + "\n", errors);
    }

    /// <summary>
    /// In the last row the search text ends in a brace and a line break. The AspNetCore entry has a
    /// comma after its brace, so the NETCore range alone becomes [10.0.12, ), which has no upper
    /// end and so names no single version. The match needs this source saved with plain \n line
    /// ends.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "{", "cannot be read as a restore's record" },
        { """{ "targets": {}, "libraries": {}, "project": {} }""", "is not a restore's record: it has no packageFolders" },
        { Record.Replace("\"[10.0.12, 10.0.12]\" }\n", "\"[10.0.12, )\" }\n", StringComparison.Ordinal), "asks for Microsoft.NETCore.App.Runtime.linux-x64 at '[10.0.12, )', not at one version" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_record_it_cannot_read_is_one_line_too(string record, string said)
    {
        // No folders are laid, and a missing package also gives code 1 and one line, so it is the
        // text checked last that proves the record itself was refused.
        var (code, output, errors) = Ask(record, "linux-x64", "runtime");

        Assert.Equal((1, ""), (code, output));
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(said, errors);
    }

    /// <summary>
    /// The record is passed each time, so the cases are: no system, no query, an unknown query, and
    /// "native:" with no library name after it.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("linux-x64")]
    [InlineData("linux-x64", "licence")]
    [InlineData("linux-x64", "native:")]
    public void A_question_it_does_not_know_gets_its_usage(params string[] arguments)
    {
        var (code, output, errors) = Ask(Record, arguments);

        Assert.Equal((2, ""), (code, output));
        Assert.StartsWith("usage: RestoredPackages ASSETS SYSTEM QUERY...", errors);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
