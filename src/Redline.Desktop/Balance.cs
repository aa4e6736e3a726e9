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

    public static int Run(string file, TextWriter output, TextWriter errors)
    {
        var clock = Stopwatch.StartNew();
        var bikes = Ladder(car: false);
        var cars = Ladder(car: true);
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
            $"balance {file}: {bikes.Length * 13 * Seeds.Length + cars.Length * 13 * Seeds.Length} races in {clock.Elapsed.TotalSeconds:F1} s"));
        return 0;
    }

    /// The outcome of a race: the scene it ended in, why, and the seconds from the start signal; and a print
    /// of its road, where the traffic and the coins were in every frame, which tells two seeds that drew the
    /// same race from two that did not.
    internal readonly record struct Outcome(bool Won, string Reason, double Seconds, ulong Road);

    static Outcome[][][] Ladder(bool car)
    {
        var table = new Outcome[24][][];
        for (var level = 1; level <= 24; level++)
        {
            table[level - 1] = new Outcome[13][];
            for (var tier = 1; tier <= 13; tier++)
                table[level - 1][tier - 1] = [.. Seeds.Select(seed => Race(level, tier, car ? 1 : 0, gear: 0, seed))];
        }
        return table;
    }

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
