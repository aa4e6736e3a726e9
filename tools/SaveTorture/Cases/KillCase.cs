using System.Diagnostics;
using System.Globalization;

namespace SaveTorture.Cases;

/// kill -9 at a random moment of a level-24 race, of its victory screen and prize, of a shopping spree and of a
/// video. A kill leaves on disk exactly what the file held at that instant: it must be a whole save, hold at least
/// the coins the seed had (less what bought items explain), and once a frame of the victory screen has run, the
/// next start must count the level.
public static class KillCase
{
    /// Where the kill lands: a random wait of up to the span (real milliseconds) after the line the phase waits for.
    sealed record Phase(string Name, string Input, string Seconds, bool Autopilot, string Anchor, double Span, bool Buys);

    /// A control the victory screen lacks: its press, refused in a frame of that screen, tells the frame has run
    /// (the screen's start, with the win it puts on disk, came before it).
    const string Marker = "StatsBack";

    /// A victory screen's frames cost next to nothing headless: its whole prize passes in a millisecond or so.
    /// Its kills spread over this much real time after the marker, well past the store's spacing of writes, on a
    /// screen held up by a press of Menu still to come (the autopilot leaves a screen to the input's presses).
    const double VictoryMilliseconds = 30;

    public static Tally Run(Settings settings)
    {
        var tally = new Tally("kill-9");
        var phases = Phases(settings);
        var inputs = phases.ToDictionary(p => p.Name, p => settings.File($"kill-{p.Name}.txt", p.Input));
        var byPhase = phases.ToDictionary(p => p.Name, _ => 0);
        var onVictoryScreen = 0;
        for (var trial = 0; trial < settings.KillTrials; trial++)
        {
            var phase = phases[trial % phases.Length];
            var seed = Seeds.NearTheTop();
            var folder = settings.Folder("kill");
            SaveFile.Write(folder, seed);
            var problems = new List<string>();
            var lost = false;

            string[] args = ["--headless", "--seconds", phase.Seconds, "--input", inputs[phase.Name], "--data-dir", folder];
            if (phase.Autopilot) args = [.. args, "--autopilot"];
            bool wonBeforeKill;
            using (var game = GameProcess.Start(settings.Game, args))
            {
                if (!game.WaitForLine(phase.Anchor, 10_000)) problems.Add($"{phase.Name}: no \"{phase.Anchor.Trim()}\" line before the end");
                Clock.Wait(settings.Random.NextDouble() * phase.Span);
                wonBeforeKill = game.Saw($"not pressed {Marker} ");
                if (wonBeforeKill && !game.HasExited) onVictoryScreen++;
                game.Signal(Native.SIGKILL);
                game.WaitForExit(5_000);
            }
            byPhase[phase.Name]++;

            var saved = SaveFile.Read(folder, out var problem);
            if (saved is null)
            {
                problems.Add($"{phase.Name}: the save left by the kill is damaged: {problem}");
                lost = true;
            }
            else
            {
                var accounted = SaveFile.CoinsAccountedFor(seed, saved, countShields: phase.Buys);
                if (accounted < seed["CoinInt"])
                {
                    problems.Add($"{phase.Name}: {seed["CoinInt"] - accounted} coins lost");
                    lost = true;
                }
            }
            if (SaveFile.SetAside(folder).Length > 0) problems.Add($"{phase.Name}: a save was set aside as damaged");

            if (wonBeforeKill)
            {
                // One more start settles whatever the kill left pending.
                var next = GameProcess.Run(settings.Game, 15_000, "--headless", "--seconds", "3", "--data-dir", folder);
                var level = next.State?.GetValueOrDefault("LvlCount") ?? -1;
                var stored = SaveFile.Read(folder, out _)?.GetValueOrDefault("LvlCount") ?? -1;
                if (!next.InTime || next.ExitCode != 0) problems.Add($"{phase.Name}: the start after the kill ended with {(next.InTime ? $"code {next.ExitCode}" : "a timeout")}");
                if (level < 24 || stored < 24)
                {
                    problems.Add($"{phase.Name}: the level-24 win was lost (LvlCount {level} after the next start, {stored} on disk)");
                    lost = true;
                }
            }
            tally.Trial(problems, lost);
        }
        tally.Notes.Add($"{string.Join(", ", byPhase.Select(p => $"{p.Key} {p.Value}"))}; {onVictoryScreen} kills landed after a frame of the victory screen");
        return tally;
    }

    /// The race is raced once first: when it is won, in seconds of play, places the marker's press two frames
    /// into the victory screen, and how long the race takes in real time spreads the race's kills (its frames cost
    /// more than the menu's). The buys come 1.2 s to 2.5 s into the run, the video 2.5 s to 8.6 s: their kills
    /// spread over that much play after the menu starts, at the pace headless runs play here.
    static Phase[] Phases(Settings settings)
    {
        var folder = settings.Folder("kill-timing");
        SaveFile.Write(folder, Seeds.NearTheTop());
        using var run = GameProcess.Run(settings.Game, 30_000, "--headless", "--autopilot", "--seconds", "40", "--input", settings.File("kill-timing.txt", Seeds.Level24), "--data-dir", folder);
        var raceMs = run.Arrival("scene 2 ") is { } raced && run.Arrival("scene 4 ") is { } won
            ? Stopwatch.GetElapsedTime(raced, won).TotalMilliseconds
            : 14 * settings.MillisecondsPerSecondOfPlay;
        var wonAt = run.Lines.FirstOrDefault(l => l.StartsWith("scene 4 ", StringComparison.Ordinal)) is { } line
            ? double.Parse(line[(line.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture)
            : 15;
        var held = Seeds.Level24 + string.Create(CultureInfo.InvariantCulture, $"{wonAt + 2 / 60.0:F3} {Marker}\n900 Menu\n");
        var perSecond = settings.MillisecondsPerSecondOfPlay;
        return
        [
            new("race", held, "40", true, "scene 2 ", raceMs, false),
            new("prize", held, "20000", true, $"not pressed {Marker} ", VictoryMilliseconds, false),
            new("shop", Seeds.Shop, "20", false, "scene 1 ", 2 * perSecond, true),
            new("video", Seeds.Video, "9", false, "scene 1 ", 8 * perSecond, false),
        ];
    }
}
