using System.Diagnostics;
using System.Globalization;
using System.Text;
using Redline.Course;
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
    /// Each pairing is raced with these seeds; the table shows the first and counts the wins of all.
    internal static readonly int[] Seeds = [1, 2, 3];

    public static int Run(string file, TextWriter output, TextWriter errors)
    {
        var clock = Stopwatch.StartNew();
        var bikes = Ladder(car: false);
        var cars = Ladder(car: true);
        var text = Table(bikes, cars, clock.Elapsed.TotalSeconds);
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

    /// The outcome of a race: the scene it ended in, why, and the seconds from the start signal.
    internal readonly record struct Outcome(bool Won, string Reason, double Seconds);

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
        var autopilot = new Autopilot();
        var start = game.Seconds;
        while (ReferenceEquals(game.Scene, race) && game.Seconds - start < 150)
        {
            autopilot.Drive(game);
            game.Step();
        }
        var seconds = game.Seconds - start - 3;
        if (game.Scene.Index == SceneIndex.VictoryScene) return new Outcome(true, "won", seconds);
        var reason = LevelScript.Loss switch
        {
            1 => "overheat",
            2 => "crash",
            _ => controller.Timer < 0 ? "time" : "rival",
        };
        return new Outcome(false, reason, seconds);
    }

    static string Table(Outcome[][][] bikes, Outcome[][][] cars, double seconds)
    {
        var s = new StringBuilder();
        s.AppendLine("# Balance");
        s.AppendLine();
        s.AppendLine("Every level of both ladders raced by the autopilot (`--autopilot`), automatic gears, arrow steering, with");
        s.AppendLine(string.Create(CultureInfo.InvariantCulture, $"seeds {string.Join(", ", Seeds)}. A cell is the outcome with the first seed and the seconds from the start signal,"));
        s.AppendLine("then how many of the seeds won. On the car ladder the car races at the speed tier of the bike in the column,");
        s.AppendLine("as the game does. Made by `./redline --balance docs/balance.md`.");
        s.AppendLine();
        Section(s, "Bike ladder: bike 1 to 13", bikes);
        Section(s, "Car ladder: car 1 on the speed tier of bike 1 to 13", cars);
        s.AppendLine(string.Create(CultureInfo.InvariantCulture, $"Raced in {seconds:F1} s."));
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
        for (var level = 1; level <= 24; level++)
        {
            s.Append(CultureInfo.InvariantCulture, $"| {level} |");
            var winners = new List<int>();
            for (var tier = 1; tier <= 13; tier++)
            {
                var runs = table[level - 1][tier - 1];
                var first = runs[0];
                var wins = runs.Count(r => r.Won);
                if (wins > 0) winners.Add(tier);
                var mark = first.Won ? "**won**" : first.Reason;
                s.Append(CultureInfo.InvariantCulture, $" {mark} {first.Seconds:F0}s {wins}/{runs.Length} |");
            }
            if (winners.Count == 0) unwon.Add(level);
            s.AppendLine(winners.Count == 0 ? " none |" : $" {string.Join(", ", winners)} |");
        }
        s.AppendLine();
        s.AppendLine(unwon.Count == 0 ? "Every level is won by some vehicle." : $"Not won by any vehicle: levels {string.Join(", ", unwon)}.");
        s.AppendLine();
    }
}
