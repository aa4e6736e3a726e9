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

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var (options, error) = Options.Parse(args);
        if (options is null)
        {
            errors.WriteLine($"redline: {error} (see --help)");
            return 2;
        }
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
        if (FlagPaths.Problem(options) is { } problem)
        {
            errors.WriteLine($"redline: {problem}");
            return 2;
        }
        if (options.BalanceFile is { } table) return Balance.Run(table, output, errors);
        if (options.ReplayFile is { } kept)
        {
            var (replay, presses, replayError) = ReplayFile.Load(kept);
            if (replay is null || presses is null)
            {
                errors.WriteLine($"redline: {replayError}");
                return 2;
            }
            using var replaySignals = new ExitSignals();
            if (options.Headless) return new ReplayRunner(kept, replay, presses, options.Seconds, replaySignals, output).Run();
            return new WindowRunner(options, presses, "", () => throw new InvalidOperationException("a replay keeps no save"), new NetworkReachability(offline: true), replaySignals, output, errors) { Replay = replay }.Run();
        }
        var input = InputScript.Empty;
        if (options.InputFile is { } file)
        {
            var (script, inputError) = InputScript.Load(file);
            if (script is null)
            {
                errors.WriteLine($"redline: {inputError}");
                return 2;
            }
            input = script;
        }

        if (DataFolder.Resolve(options.DataDir) is not { } folder)
        {
            errors.WriteLine("redline: found no home folder to keep the save in; name one with --data-dir DIR");
            return 2;
        }
        var network = new NetworkReachability(options.Offline);
        using var signals = new ExitSignals();
        if (!options.Headless)
        {
            JsonFileStore? opened = null;
            var played = new WindowRunner(options, input, folder, () => opened = new JsonFileStore(folder, errors), network, signals, output, errors).Run();
            return Landed(played, opened);
        }
        // A headless run keeps what it plays only in a folder named for it: otherwise it plays on a copy of the
        // player's save and writes nothing there.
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

    /// A run that went well but whose last save did not land says so in its exit code too, after the line.
    static int Landed(int code, JsonFileStore? store) => code == 0 && store is { LastChangesLost: true } ? LastChangesNotSaved : code;
}
