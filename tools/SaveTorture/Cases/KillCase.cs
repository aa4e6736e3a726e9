using System.Diagnostics;

namespace SaveTorture.Cases;

/// kill -9 at a random moment of a level-24 race, of its prize, of a shopping spree and of a video. A kill
/// leaves on disk exactly what the file held at that instant: it must be a whole save, hold at least the coins
/// the seed had (less what bought items explain), and once the victory screen has shown, the next start must
/// count the level.
public static class KillCase
{
    /// Where the kill lands: the scene line it waits for, then a random wait of up to the given seconds of play
    /// (at the pace headless runs play here). The spans cover the buys (1.2 s to 2.5 s of the run) and the video
    /// (2.5 s to 8.6 s). The race is timed by a run of its own, as its frames cost more. A victory screen's frames
    /// cost next to nothing: its whole prize passes in a millisecond or so, so that phase holds the screen up (a
    /// press still to come there keeps the autopilot off it) and kills within the first 30 ms of real time, well
    /// past the store's spacing of writes.
    sealed record Phase(string Name, string Input, string Seconds, bool Autopilot, string Anchor, double Spread, bool Buys);

    static readonly Phase[] Phases =
    [
        new("race", Seeds.Level24, "40", true, "scene 2 ", 0, false),
        new("prize", Seeds.Level24Held, "20000", true, "scene 4 ", 0, false),
        new("shop", Seeds.Shop, "20", false, "scene 1 ", 2, true),
        new("video", Seeds.Video, "9", false, "scene 1 ", 8, false),
    ];

    const double VictoryMilliseconds = 30;

    public static Tally Run(Settings settings)
    {
        var tally = new Tally("kill-9");
        var inputs = Phases.ToDictionary(p => p.Name, p => settings.File($"kill-{p.Name}.txt", p.Input));
        var byPhase = Phases.ToDictionary(p => p.Name, _ => 0);
        var onVictoryScreen = 0;
        var raceMs = TimeTheRace(settings, inputs["race"]);
        for (var trial = 0; trial < settings.KillTrials; trial++)
        {
            var phase = Phases[trial % Phases.Length];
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
                var span = phase.Name switch { "race" => raceMs, "prize" => VictoryMilliseconds, _ => phase.Spread * settings.MillisecondsPerSecondOfPlay };
                Clock.Wait(settings.Random.NextDouble() * span);
                wonBeforeKill = game.Saw("scene 4 ");
                if (game.Lines.LastOrDefault(l => l.StartsWith("scene ", StringComparison.Ordinal))?.StartsWith("scene 4 ", StringComparison.Ordinal) == true) onVictoryScreen++;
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
        tally.Notes.Add($"{string.Join(", ", byPhase.Select(p => $"{p.Key} {p.Value}"))}; {onVictoryScreen} kills landed on the victory screen");
        return tally;
    }

    /// Real milliseconds from the race's start to the victory screen.
    static double TimeTheRace(Settings settings, string input)
    {
        var folder = settings.Folder("kill-timing");
        SaveFile.Write(folder, Seeds.NearTheTop());
        using var run = GameProcess.Run(settings.Game, 30_000, "--headless", "--autopilot", "--seconds", "40", "--input", input, "--data-dir", folder);
        return run.Arrival("scene 2 ") is { } raced && run.Arrival("scene 4 ") is { } won
            ? Stopwatch.GetElapsedTime(raced, won).TotalMilliseconds
            : 14 * settings.MillisecondsPerSecondOfPlay;
    }
}
