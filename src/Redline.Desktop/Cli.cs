using Redline.Desktop.Replays;
using Redline.Desktop.Save;
using Redline.Desktop.Window;

namespace Redline.Desktop;

/// The command line: reads the options and runs what they ask for. Returns the exit code.
internal static class Cli
{
    /// The exit code of a game refused because another one is using its save.
    public const int SaveInUse = 3;

    /// The exit code of a game whose last changes never reached the disk (it kept failing as the game ended).
    public const int LastChangesNotSaved = 4;

    /// The exit code of a command line that cannot be run as it stands: an unknown or bad option, a file it
    /// names that cannot be used, no folder for the save.
    const int CannotRun = 2;

    /// Parses the command line, answers a one-shot command, or plays: a kept race, headless or in the window.
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var (options, error) = Options.Parse(args);
        if (options is null) return Refuse($"{error} (see --help)", errors);
        if (OneShot(options, output, errors) is { } answered) return answered;
        if (options.ReplayFile is { } kept) return PlayBack(options, kept, output, errors);
        if (Presses(options, errors) is not { } input) return CannotRun;
        if (DataFolder.Resolve(options.DataDir) is not { } folder) return Refuse("found no home folder to keep the save in; name one with --data-dir DIR", errors);
        var network = new NetworkReachability(options.Offline);
        using var signals = new ExitSignals();
        return options.Headless
            ? PlayHeadless(options, input, folder, network, signals, output, errors)
            : PlayInWindow(options, input, folder, network, signals, output, errors);
    }

    static int Refuse(string? why, TextWriter errors)
    {
        errors.WriteLine($"redline: {why}");
        return CannotRun;
    }

    /// The commands that answer and end (--help, --version, a balance run and its workers); null for a game to play.
    static int? OneShot(Options options, TextWriter output, TextWriter errors)
    {
        if (options.Help)
        {
            output.WriteLine(Options.Usage);
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine($"redline {GameVersion.Text}");
            return 0;
        }
        // A worker of the balance run only prints its races: the table's file is its parent's to write.
        if (options.BalanceFile is not null && Balance.WorkerShare is { } share) return Balance.RaceShare(share, output, errors);
        if (FlagPaths.Problem(options) is { } problem) return Refuse(problem, errors);
        if (options.BalanceFile is { } table) return Balance.Run(table, output, errors);
        return null;
    }

    /// A kept race, played back headless or in the window; no save of the player's is opened.
    static int PlayBack(Options options, string kept, TextWriter output, TextWriter errors)
    {
        var (replay, presses, replayError) = ReplayFile.Load(kept);
        if (replay is null || presses is null) return Refuse(replayError, errors);
        using var replaySignals = new ExitSignals();
        if (options.Headless) return new ReplayRunner(kept, replay, presses, options.Seconds, replaySignals, output).Run();
        return new WindowRunner(options, presses, "", () => throw new InvalidOperationException("a replay keeps no save"), new NetworkReachability(offline: true), replaySignals, output, errors) { Replay = replay }.Run();
    }

    /// The presses of --input, none without it; null, with the reason said, when its file cannot be used.
    static InputScript? Presses(Options options, TextWriter errors)
    {
        if (options.InputFile is not { } file) return InputScript.Empty;
        var (script, inputError) = InputScript.Load(file);
        if (script is null) errors.WriteLine($"redline: {inputError}");
        return script;
    }

    /// A headless run keeps what it plays only in a folder named for it: otherwise it plays on a copy of the
    /// player's save and writes nothing there.
    static int PlayHeadless(Options options, InputScript input, string folder, NetworkReachability network, ExitSignals signals, TextWriter output, TextWriter errors)
    {
        if (options.DataDir is null) return new HeadlessRunner(options, input, SaveCopy.Read(folder, errors), network, signals, output, errors).Run();
        JsonFileStore store;
        try
        {
            store = new JsonFileStore(folder, errors);
        }
        catch (SaveInUseException busy)
        {
            errors.WriteLine($"redline: {busy.Message}");
            return SaveInUse;
        }
        // Closed at the end so that the save is free again, for a run of the command line that follows in this process.
        int code;
        using (store) code = new HeadlessRunner(options, input, store, network, signals, output, errors).Run();
        return Landed(code, store);
    }

    /// The window opens the save itself, in the background while the window opens.
    static int PlayInWindow(Options options, InputScript input, string folder, NetworkReachability network, ExitSignals signals, TextWriter output, TextWriter errors)
    {
        JsonFileStore? opened = null;
        var played = new WindowRunner(options, input, folder, () => opened = new JsonFileStore(folder, errors), network, signals, output, errors).Run();
        return Landed(played, opened);
    }

    /// A run that went well but whose last save did not land says so in its exit code too, after the line.
    static int Landed(int code, JsonFileStore? store) => code == 0 && store is { LastChangesLost: true } ? LastChangesNotSaved : code;
}
