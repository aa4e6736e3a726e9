using System.Diagnostics;
using System.Globalization;
using System.Text;
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.Race;
using Redline.Scenes;
using Redline.State;

namespace Redline.Desktop;

/// Races every level of both ladders under the autopilot, on every bike and in a car on every bike's
/// speed tier, and writes the table of who won, how and when: the proof that the ladders can be climbed.
internal static class Balance
{
    /// Each pairing is raced with these seeds; a cell counts the wins among them.
    internal static readonly int[] Seeds = [1, 2, 3, 4, 5];

    /// A worker process of the run is told its share of the races here, as "INDEX/COUNT": it races every race
    /// whose place in the list leaves INDEX when divided by COUNT, and prints their outcomes instead of a table.
    internal const string ShareVariable = "REDLINE_BALANCE_SHARE";

    public static string? WorkerShare => Environment.GetEnvironmentVariable(ShareVariable);

    public static int Run(string file, TextWriter output, TextWriter errors)
    {
        var clock = Stopwatch.StartNew();
        var races = AllRaces();
        var outcomes = Environment.ProcessorCount > 1 ? RaceInWorkers(races, file, errors) : [.. races.Select(r => r.Run())];
        if (outcomes is null) return 1;
        var bikes = Ladder(outcomes, car: false);
        var cars = Ladder(outcomes, car: true);
        // The time taken is told, not written: the table is the same in every run.
        var text = Table(bikes, cars);
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(file));
            if (directory is not null) Directory.CreateDirectory(directory);
            File.WriteAllText(file, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"redline: cannot write the balance table to {file}: {e.Message}");
            return 1;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"balance {file}: {races.Length} races in {clock.Elapsed.TotalSeconds:F1} s"));
        return 0;
    }

    /// One race of the table: which ladder, level, bike tier and seed.
    internal readonly record struct Pairing(bool Car, int Level, int Tier, int Seed)
    {
        public Outcome Run() => Race(Level, Tier, Car ? 1 : 0, gear: 0, Seed);
    }

    /// Every race of the table in one fixed order: the bike ladder, then the car ladder, each level by level,
    /// tier by tier, seed by seed.
    internal static Pairing[] AllRaces()
    {
        var races = new List<Pairing>(2 * 24 * 13 * Seeds.Length);
        foreach (var car in (ReadOnlySpan<bool>)[false, true])
            for (var level = 1; level <= 24; level++)
                for (var tier = 1; tier <= 13; tier++)
                    foreach (var seed in Seeds)
                        races.Add(new Pairing(car, level, tier, seed));
        return [.. races];
    }

    static Outcome[][][] Ladder(Outcome[] outcomes, bool car)
    {
        var table = new Outcome[24][][];
        var at = car ? 24 * 13 * Seeds.Length : 0;
        for (var level = 1; level <= 24; level++)
        {
            table[level - 1] = new Outcome[13][];
            for (var tier = 1; tier <= 13; tier++)
            {
                table[level - 1][tier - 1] = outcomes[at..(at + Seeds.Length)];
                at += Seeds.Length;
            }
        }
        return table;
    }

    /// The races shared out over one worker process per core. A race sets the game's class-level values,
    /// which every game in a process shares, so two races can only run at once in two processes.
    static Outcome[]? RaceInWorkers(Pairing[] races, string file, TextWriter errors)
    {
        var count = Math.Min(Environment.ProcessorCount, races.Length);
        var workers = new Process[count];
        var said = new Task<string>[count];
        var complaints = new Task<string>[count];
        for (var i = 0; i < count; i++)
        {
            var start = SelfStart();
            start.RedirectStandardOutput = true;
            start.RedirectStandardError = true;
            start.ArgumentList.Add("--balance");
            start.ArgumentList.Add(file);
            start.Environment[ShareVariable] = string.Create(CultureInfo.InvariantCulture, $"{i}/{count}");
            workers[i] = Process.Start(start)!;
            said[i] = workers[i].StandardOutput.ReadToEndAsync();
            complaints[i] = workers[i].StandardError.ReadToEndAsync();
        }
        var outcomes = new Outcome[races.Length];
        var got = new bool[races.Length];
        var failed = false;
        for (var i = 0; i < count; i++)
        {
            using var worker = workers[i];
            worker.WaitForExit();
            if (worker.ExitCode != 0 || !Read(said[i].Result, outcomes, got))
            {
                var why = complaints[i].Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
                errors.WriteLine($"redline: a balance worker failed (exit {worker.ExitCode}){(why is null ? "" : $": {why}")}");
                failed = true;
            }
        }
        if (!failed && Array.IndexOf(got, false) is var missing && missing >= 0)
        {
            errors.WriteLine($"redline: the balance workers left race {missing} unraced");
            failed = true;
        }
        return failed ? null : outcomes;
    }

    /// This program again, as it was started: the executable itself, or the runtime with the game's assembly.
    static ProcessStartInfo SelfStart()
    {
        var self = Environment.ProcessPath ?? "redline";
        var start = new ProcessStartInfo(self);
        if (string.Equals(Path.GetFileNameWithoutExtension(self), "dotnet", StringComparison.Ordinal))
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "redline.dll"));
        return start;
    }

    /// A worker's share: "INDEX WON REASON SECONDS ROAD" for each of its races, the seconds as the bits of the
    /// number, so that the table made of them is the table one process makes.
    public static int RaceShare(string share, TextWriter output, TextWriter errors)
    {
        var parts = share.Split('/');
        if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var index)
            || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var count) || count < 1 || index < 0 || index >= count)
        {
            errors.WriteLine($"redline: {ShareVariable} must be INDEX/COUNT, as 0/4, not {share}");
            return 2;
        }
        var races = AllRaces();
        for (var i = index; i < races.Length; i += count)
            output.WriteLine(Line(i, races[i].Run()));
        return 0;
    }

    internal static string Line(int index, Outcome o) => string.Create(CultureInfo.InvariantCulture,
        $"{index} {(o.Won ? 1 : 0)} {o.Reason} {BitConverter.DoubleToInt64Bits(o.Seconds)} {o.Road}");

    /// Fills in the outcomes a worker printed; false when a line is not one that a worker writes.
    internal static bool Read(string printed, Outcome[] outcomes, bool[] got)
    {
        foreach (var line in printed.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var w = line.TrimEnd('\r').Split(' ');
            if (w.Length != 5 || !int.TryParse(w[0], CultureInfo.InvariantCulture, out var i) || (uint)i >= (uint)outcomes.Length
                || w[1] is not ("0" or "1") || !long.TryParse(w[3], CultureInfo.InvariantCulture, out var bits)
                || !ulong.TryParse(w[4], CultureInfo.InvariantCulture, out var road))
                return false;
            outcomes[i] = new Outcome(w[1] == "1", w[2], BitConverter.Int64BitsToDouble(bits), road);
            got[i] = true;
        }
        return true;
    }

    /// The outcome of a race: the scene it ended in, why, and the seconds from the start signal; and a print
    /// of its road, where the traffic and the coins were in every frame, which tells two seeds that drew the
    /// same race from two that did not.
    internal readonly record struct Outcome(bool Won, string Reason, double Seconds, ulong Road);

    /// One race from its first frame, as the level button would start it, driven by the autopilot.
    internal static Outcome Race(int level, int tier, int car, int gear, int seed)
    {
        ClassLevelValues.Reset();
        // Offline whatever the machine has, so that the table is the same on every machine.
        var device = new HeadlessDevice(new NetworkReachability(offline: true), TextWriter.Null);
        var game = new Game(new GameServices(new InMemoryStore(), new SilentSoundDevice(), device, seed), new GameScenes());
        game.Start();
        LevelScript.LvlInt = level;
        LevelScript.Gear = gear;
        BikeScript.Bike = tier;
        PCarScript.PCarInt = car;
        game.RequestLoad(SceneIndex.RaceScene);
        game.Step();
        var race = game.Scene;
        var controller = race.Scripts.OfType<GameScript>().Single();
        var road = race.Objects.Where(o => o.Tag is "Enemy" or "CoinS").ToArray();
        var print = PrintBasis;
        var autopilot = new Autopilot();
        var start = game.Seconds;
        while (ReferenceEquals(game.Scene, race) && game.Seconds - start < 150)
        {
            autopilot.Drive(game);
            game.Step();
            foreach (var thing in road) print = Print(print, thing);
        }
        var seconds = game.Seconds - start - 3;
        if (game.Scene.Index == SceneIndex.VictoryScene) return new Outcome(true, "won", seconds, print);
        var reason = LevelScript.Loss switch
        {
            1 => "overheat",
            2 => "crash",
            _ => controller.Timer < 0 ? "time" : "rival",
        };
        return new Outcome(false, reason, seconds, print);
    }

    const ulong PrintBasis = 14695981039346656037UL, PrintPrime = 1099511628211UL;

    /// Folds where a thing on the road is, to a hundredth of a unit, and whether it is there at all, into the
    /// print (FNV-1a, the same on every machine and in every run).
    static ulong Print(ulong print, SceneObject thing)
    {
        var at = thing.WorldPosition;
        var x = (uint)(int)MathF.Round(at.X * 100f);
        var y = (uint)(int)MathF.Round(at.Y * 100f);
        foreach (var word in (ReadOnlySpan<uint>)[x, y, thing.Active ? 1u : 0u])
            for (var shift = 0; shift < 32; shift += 8)
                print = (print ^ ((word >> shift) & 0xff)) * PrintPrime;
        return print;
    }

    static string Table(Outcome[][][] bikes, Outcome[][][] cars)
    {
        var s = new StringBuilder();
        s.AppendLine("# Balance");
        s.AppendLine();
        s.AppendLine("Every level of both ladders raced by the autopilot (`--autopilot`), automatic gears, arrow steering, on");
        s.AppendLine(string.Create(CultureInfo.InvariantCulture, $"each of the seeds {string.Join(", ", Seeds)}: every seed draws its own traffic and coins."));
        s.AppendLine(string.Create(CultureInfo.InvariantCulture, $"A cell reads how many of the {Seeds.Length} races were won, in bold when any was, with the seconds from the start"));
        s.AppendLine("signal to the finish; then each way a race was lost and when: `rival` (an opponent's marker reached the flag");
        s.AppendLine("first), `crash` (into traffic, unshielded), `overheat` (the needle too long in the red) or `time` (the race clock");
        s.AppendLine("ran out). Seconds are rounded; `a-b` spans the seeds. A cell whose seeds drew the same race twice (the same");
        s.AppendLine("traffic and coins, frame by frame) says how many different races it had. \"won by\" lists the bikes that won");
        s.AppendLine("the level at least once. On the car ladder the car races at the speed tier of the bike in the column, as the");
        s.AppendLine("game does. Made by `./redline --balance docs/balance.md`.");
        s.AppendLine();
        Section(s, "Bike ladder: bike 1 to 13", bikes);
        Section(s, "Car ladder: car 1 on the speed tier of bike 1 to 13", cars);
        return s.ToString();
    }

    static void Section(StringBuilder s, string title, Outcome[][][] table)
    {
        s.AppendLine($"## {title}");
        s.AppendLine();
        s.Append("| level |");
        for (var tier = 1; tier <= 13; tier++) s.Append(CultureInfo.InvariantCulture, $" {tier} |");
        s.AppendLine(" won by |");
        s.Append("|---|");
        for (var tier = 1; tier <= 13; tier++) s.Append("---|");
        s.AppendLine("---|");
        var unwon = new List<int>();
        var alike = 0;
        for (var level = 1; level <= 24; level++)
        {
            s.Append(CultureInfo.InvariantCulture, $"| {level} |");
            var winners = new List<int>();
            for (var tier = 1; tier <= 13; tier++)
            {
                var runs = table[level - 1][tier - 1];
                if (runs.Any(r => r.Won)) winners.Add(tier);
                if (Races(runs) < runs.Length) alike++;
                s.Append(' ').Append(Cell(runs)).Append(" |");
            }
            if (winners.Count == 0) unwon.Add(level);
            s.AppendLine(winners.Count == 0 ? " none |" : $" {string.Join(", ", winners)} |");
        }
        s.AppendLine();
        s.AppendLine(unwon.Count == 0 ? "Every level is won by some vehicle." : $"Not won by any vehicle: levels {string.Join(", ", unwon)}.");
        s.AppendLine(alike == 0
            ? string.Create(CultureInfo.InvariantCulture, $"In every cell the {Seeds.Length} seeds drew {Seeds.Length} different races.")
            : string.Create(CultureInfo.InvariantCulture, $"In {alike} of the {24 * 13} cells two seeds drew the same race."));
        s.AppendLine();
    }

    /// A cell of the table: the wins among the races and their seconds, then each way the others were lost.
    internal static string Cell(Outcome[] runs)
    {
        var wins = runs.Where(r => r.Won).ToArray();
        var count = string.Create(CultureInfo.InvariantCulture, $"{wins.Length}/{runs.Length}");
        var cell = new StringBuilder(wins.Length > 0 ? $"**{count}** {Seconds(wins)}" : count);
        var separator = wins.Length > 0 ? ", " : " ";
        foreach (var loss in runs.Where(r => !r.Won).GroupBy(r => r.Reason).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal))
        {
            cell.Append(separator).Append(loss.Key).Append(' ').Append(Seconds(loss));
            separator = ", ";
        }
        var races = Races(runs);
        if (races < runs.Length) cell.Append(CultureInfo.InvariantCulture, $" ({races} races)");
        return cell.ToString();
    }

    static int Races(Outcome[] runs) => runs.Select(r => r.Road).Distinct().Count();

    /// The whole seconds of the races, as one number or the span from the quickest to the slowest.
    static string Seconds(IEnumerable<Outcome> runs)
    {
        var whole = runs.Select(r => (long)Math.Round(r.Seconds)).ToArray();
        var (low, high) = (whole.Min(), whole.Max());
        return low == high
            ? string.Create(CultureInfo.InvariantCulture, $"{low}s")
            : string.Create(CultureInfo.InvariantCulture, $"{low}-{high}s");
    }
}
