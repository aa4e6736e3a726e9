namespace SaveTorture.Cases;

/// The game started twice on one save folder, a few milliseconds apart: one races level 24 under the
/// autopilot, the other shops. The second to start must say so in one line and end with code 3 having written
/// nothing; the first plays on, and everything it had at its end is on disk. The file is watched meanwhile:
/// it must read as a whole save at every look.
public static class TwoInstancesCase
{
    const int RefusedCode = 3;

    public static Tally Run(Settings settings)
    {
        var tally = new Tally("two-instances");
        var race = settings.File("two-race.txt", Seeds.Level24);
        var shop = settings.File("two-shop.txt", Seeds.Shop);
        var apart = 0;
        for (var trial = 0; trial < settings.Repeats(12, 100); trial++)
        {
            var folder = settings.Folder("two");
            SaveFile.Write(folder, Seeds.NearTheTop());
            var problems = new List<string>();
            var lost = false;

            // Runs of half a second or so, so that the second starts while the first still plays.
            var seconds = Pace.SecondsFor(settings, 500);
            string[] racing = ["--headless", "--autopilot", "--seconds", seconds, "--input", race, "--data-dir", folder];
            string[] shopping = ["--headless", "--seconds", seconds, "--input", shop, "--data-dir", folder];
            var raceFirst = trial % 2 == 0;
            var damagedLooks = 0;
            using var first = GameProcess.Start(settings.Game, raceFirst ? racing : shopping);
            Clock.Wait(settings.Random.NextDouble() * 60);
            if (first.HasExited)
            {
                // Not two at once after all: this trial says nothing.
                apart++;
                continue;
            }
            using var second = GameProcess.Start(settings.Game, raceFirst ? shopping : racing);
            while (!(first.HasExited && second.HasExited))
            {
                if (SaveFile.Read(folder, out _) is null) damagedLooks++;
                Thread.Sleep(1);
            }
            first.WaitForExit(30_000);
            second.WaitForExit(30_000);

            var saved = SaveFile.Read(folder, out var problem);
            if (saved is null) problems.Add($"the save at the end is damaged: {problem}");
            if (damagedLooks > 0) problems.Add($"{damagedLooks} looks at the file found it damaged");
            if (saved is null || damagedLooks > 0) lost = true;
            if (SaveFile.SetAside(folder).Length > 0) problems.Add("a save was set aside as damaged");
            if (SaveFile.Leftovers(folder).Length > 0) problems.Add($"left behind: {string.Join(", ", SaveFile.Leftovers(folder).Select(Path.GetFileName))}");

            // Either may win the start: the one refused is the one that exits with the code.
            var (kept, refused) = second.ExitCode == RefusedCode ? (first, second) : (second, first);
            if (refused.ExitCode != RefusedCode)
            {
                problems.Add($"neither was refused: both ran (codes {first.ExitCode} and {second.ExitCode})");
            }
            else
            {
                if (refused.Said.Length != 1) problems.Add($"the refused one said {refused.Said.Length} lines, not one");
                if (refused.State is not null) problems.Add("the refused one played on");
            }
            if (kept.ExitCode != 0) problems.Add($"the one kept ended with code {kept.ExitCode}");
            // Whatever the codes, each run that played to its end must have its end on disk.
            foreach (var run in new[] { first, second })
            {
                if (run.State is not { } state || saved is null) continue;
                var differ = SaveFile.Differences(state, saved);
                if (differ.Count == 0) continue;
                problems.Add($"a run's end is not on disk: {string.Join(", ", differ.Take(3))}");
                lost = true;
            }
            tally.Trial(problems, lost);
        }
        if (apart > 0) tally.Notes.Add($"{apart} trials left out: the first had ended before the second started");
        return tally;
    }
}
