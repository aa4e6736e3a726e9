using System.Diagnostics;
using System.Net.Sockets;

namespace SaveTorture.Cases;

/// prefs.json as something other than a plain file. The game must start and end a short run in time, with code 0;
/// what is not a file is refused in one line and left as it was; a link to a save is read and written through,
/// and stays a link; a link to a file that is not a save leaves that file byte for byte, its bytes are copied
/// aside, and the save is made in place of the link; a link to nothing makes nothing. The run presses Music, so
/// there is a change to save.
public static class OddFilesCase
{
    /// Makes the odd thing at the save's path; checks what the run left; says whether the run must refuse it, and
    /// whether a failed check means the player's own file was lost.
    sealed record Row(string Name, Action<string, string> Make, Func<string, string, string?> Check, bool Refused, bool Guarded = false);

    const string LinkedSave = """{"CoinInt": 4242, "LvlCount": 3}""";

    const string NotASave = "# the player's shell settings\nexport PATH=$HOME/bin:$PATH\n";

    static readonly Row[] Rows =
    [
        new("a FIFO", (path, _) => Fifo(path), (path, _) => IsKind(path, "fifo"), true),
        new("a socket", (path, _) => Socket(path), (path, _) => IsKind(path, "socket"), true),
        new("a link to /dev/zero", (path, _) => File.CreateSymbolicLink(path, "/dev/zero"), (path, _) => LinksTo(path, "/dev/zero"), true),
        new("a link to /dev/null", (path, _) => File.CreateSymbolicLink(path, "/dev/null"), (path, _) => LinksTo(path, "/dev/null"), true),
        new("a folder", (path, _) => Directory.CreateDirectory(Path.Combine(path, "keep")),
            (path, _) => Directory.Exists(Path.Combine(path, "keep")) ? null : "the folder named prefs.json was changed", false),
        new("a link to a save", (path, aside) =>
            {
                File.WriteAllText(aside, LinkedSave);
                File.CreateSymbolicLink(path, aside);
            },
            (path, aside) => LinksTo(path, aside) ?? LinkedHolds(aside), false),
        new("a link to a file that is not a save", (path, aside) =>
            {
                File.WriteAllText(aside, NotASave);
                File.CreateSymbolicLink(path, aside);
            },
            (path, aside) => InPlaceOfTheLink(path, aside), false, Guarded: true),
        new("a link to nothing", (path, aside) => File.CreateSymbolicLink(path, aside),
            (path, aside) => LinksTo(path, aside) ?? (Path.Exists(aside) ? "a file was made where the link leads" : null), true),
    ];

    public static Tally Run(Settings settings)
    {
        var tally = new Tally("odd-files");
        var input = settings.File("odd-music.txt", Seeds.Music);
        foreach (var row in Rows)
        {
            var folder = settings.Folder("odd");
            var path = Path.Combine(folder, SaveFile.Name);
            var aside = Path.Combine(settings.Folder("odd-target"), "real-prefs.json");
            row.Make(path, aside);
            var problems = new List<string>();
            var run = GameProcess.Run(settings.Game, 5_000, "--headless", "--seconds", "3", "--input", input, "--data-dir", folder);
            if (!run.InTime) problems.Add($"{row.Name}: the run did not end within 5 s");
            else if (run.ExitCode != 0) problems.Add($"{row.Name}: ended with code {run.ExitCode}");
            if (row.Refused && run.InTime && run.Said.Length != 1) problems.Add($"{row.Name}: said {run.Said.Length} lines, not one");
            var wrong = row.Check(path, aside);
            if (wrong is not null) problems.Add($"{row.Name}: {wrong}");
            tally.Trial(problems, lost: row.Guarded && wrong is not null);
        }
        if (Native.EffectiveUser() == 0)
        {
            tally.Notes.Add("skipped: an unreadable save (running as root, every file can be read)");
        }
        else
        {
            Unreadable(settings, tally);
        }
        return tally;
    }

    /// A save that cannot be read for now is left where it is and played without saving: it is still there,
    /// whole, with its values, once it can be read again.
    static void Unreadable(Settings settings, Tally tally)
    {
        var folder = settings.Folder("odd");
        var path = Path.Combine(folder, SaveFile.Name);
        File.WriteAllText(path, LinkedSave);
        File.SetUnixFileMode(path, UnixFileMode.None);
        var run = GameProcess.Run(settings.Game, 10_000, "--headless", "--seconds", "3", "--data-dir", folder);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var problems = new List<string>();
        var lost = false;
        if (!run.InTime || run.ExitCode != 0) problems.Add($"an unreadable save: the run ended {(run.InTime ? $"with code {run.ExitCode}" : "past 10 s")}");
        if (!File.Exists(path) || File.ReadAllText(path) != LinkedSave)
        {
            problems.Add("an unreadable save was moved or changed");
            lost = true;
        }
        tally.Trial(problems, lost);
    }

    static void Fifo(string path)
    {
        if (Native.MakeFifo(path, Convert.ToUInt32("600", 8)) != 0) throw new IOException($"mkfifo {path} failed");
    }

    /// A socket's file left behind, as by a program that died. .NET removes the file of a socket it bound when
    /// the socket closes, so the save's name is a second link to it.
    static void Socket(string path)
    {
        var bound = path + ".bound";
        using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            socket.Bind(new UnixDomainSocketEndPoint(bound));
            if (Native.HardLink(bound, path) != 0) throw new IOException($"link {path} failed");
        }
        File.Delete(bound);
    }

    /// What is at the path, as stat(1) names it: "fifo", "socket", "symbolic link", "directory", "regular file".
    static string Kind(string path)
    {
        var start = new ProcessStartInfo("stat") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-c", "%F", path }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var kind = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return process.ExitCode == 0 ? kind : "nothing";
    }

    static string? IsKind(string path, string kind) => Kind(path) is var found && found == kind ? null : $"it is now {found}, not a {kind}";

    static string? LinksTo(string path, string target) =>
        new FileInfo(path).LinkTarget == target ? null : $"it is now {Kind(path)}, no longer a link to {target}";

    /// The file the link led to is as it was, its bytes are kept aside in the folder, and the save, with the
    /// run's change, stands in the link's place.
    static string? InPlaceOfTheLink(string path, string target)
    {
        if (File.ReadAllText(target) != NotASave) return "the file the link led to was changed";
        if (new FileInfo(path).LinkTarget is not null) return "the save is still a link";
        if (SaveFile.ReadFile(path, out var problem) is not { } values) return $"the save is damaged: {problem}";
        if (values.GetValueOrDefault("MusicInt") != 1) return "the save does not hold the run's change";
        var folder = Path.GetDirectoryName(path)!;
        return SaveFile.SetAside(folder).Any(f => File.ReadAllText(f) == NotASave) ? null : "the file's bytes were not kept aside";
    }

    /// The linked save was written through the link: its values, and the setting the run changed.
    static string? LinkedHolds(string target)
    {
        var values = SaveFile.ReadFile(target, out var problem);
        if (values is null) return $"the linked save is damaged: {problem}";
        return values.GetValueOrDefault("CoinInt") == 4242 && values.GetValueOrDefault("LvlCount") == 3 && values.GetValueOrDefault("MusicInt") == 1
            ? null
            : "the linked save does not hold its values and the run's change";
    }
}
