using System.Diagnostics;

namespace SaveTorture;

/// How to start the built game: its executable, or its redline.dll through the dotnet host (as the tests
/// build it). Every start gets a home of its own, so nothing can reach the player's real save.
public sealed class GameCommand(string path, string home)
{
    public string Path { get; } = path;

    /// The HOME and XDG_DATA_HOME every start gets; a run that falls back to "the player's save" writes here.
    public string Home { get; } = home;

    public GameCommand WithHome(string home) => new(Path, home);

    public ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var dll = Path.EndsWith(".dll", StringComparison.Ordinal);
        var start = new ProcessStartInfo(dll ? "dotnet" : Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (dll) start.ArgumentList.Add(Path);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["HOME"] = Home;
        start.Environment["XDG_DATA_HOME"] = System.IO.Path.Combine(Home, ".local", "share");
        return start;
    }

    /// The game of the checkout this tool sits in, built by its own launcher if it is missing or stale.
    public static GameCommand? OfThisCheckout(string home, TextWriter errors)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !(File.Exists(System.IO.Path.Combine(dir.FullName, "redline")) && File.Exists(System.IO.Path.Combine(dir.FullName, "Redline.sln"))))
            dir = dir.Parent;
        if (dir is null)
        {
            errors.WriteLine("SaveTorture: cannot find the checkout (a folder with ./redline and Redline.sln); give --game PATH");
            return null;
        }
        // `./redline --help` builds the game when its code is newer than the binary, and prints the usage.
        var build = new ProcessStartInfo(System.IO.Path.Combine(dir.FullName, "redline")) { RedirectStandardOutput = true, RedirectStandardError = true };
        build.ArgumentList.Add("--help");
        using (var process = Process.Start(build)!)
        {
            var said = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                errors.Write(said.Result);
                errors.WriteLine("SaveTorture: ./redline --help failed");
                return null;
            }
        }
        return new GameCommand(System.IO.Path.Combine(dir.FullName, "out", "redline", "redline"), home);
    }
}
