namespace SaveTorture.Cases;

/// kill -9 at a random moment of a level-24 race, of its prize, of a shopping spree and of a video. A kill
/// leaves on disk exactly what the file held at that instant: it must be a whole save, hold at least the coins
/// the seed had (less what bought items explain), and once the victory screen has shown, the next start must
/// count the level.
public static class KillCase
{
    /// Where the kill lands: the scene line it waits for, then a random wait of up to the given milliseconds.
    /// Headless, the game runs a few hundred times faster than real time: these spans cover the race (~13 s of
    /// play), the prize (5 s), the buys (1.2 s to 2.5 s of the run) and the video (2.5 s to 8.6 s).
    sealed record Phase(string Name, string Input, string Seconds, bool Autopilot, string Anchor, int SpreadMilliseconds, bool Buys);

    static readonly Phase[] Phases =
    [
        new("race", Seeds.Level24, "40", true, "scene 2 ", 40, false),
        new("prize", Seeds.Level24, "40", true, "scene 4 ", 12, false),
        new("shop", Seeds.Shop, "20", false, "scene 1 ", 10, true),
        new("video", Seeds.Video, "9", false, "scene 1 ", 25, false),
    ];

    public static Tally Run(Settings settings)
    {
        var tally = new Tally("kill-9");
        var inputs = Phases.ToDictionary(p => p.Name, p => settings.File($"kill-{p.Name}.txt", p.Input));
        var byPhase = Phases.ToDictionary(p => p.Name, _ => 0);
        var onVictoryScreen = 0;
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
                Clock.Wait(settings.Random.NextDouble() * phase.SpreadMilliseconds);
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
}
