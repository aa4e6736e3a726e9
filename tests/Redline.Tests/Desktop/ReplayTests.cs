using Redline.Desktop;
using Redline.Desktop.Replays;
using Redline.Desktop.Videos;
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// Races recorded through the window's recorder, with presses delivered as the window delivers them (a click at
/// the control's place, the joystick moved directly), and played back from the file alone.
public sealed class ReplayTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// Each case steers, shifts and pauses in its own way; a second race follows the first through the pause
    /// panel's Restart, so the random source has moved on a long way when the recorded race begins.
    public static TheoryData<int, int, string> Races => new()
    {
        { 0, 0, "Up Down Boost Shield Pause Resume Go Brake" },
        { 1, 1, "ShiftUp ShiftDown Shield Pause Resume" },
        { 2, 0, "Gear1 Gear2 Gear3 Gear4 Gear5 Up Down Boost" },
    };

    [Theory]
    [MemberData(nameof(Races))]
    public void A_replay_reaches_the_outcome_and_state_of_the_race_it_recorded(int gear, int steer, string controls)
    {
        var kept = new List<RaceRecorder.Finished>();
        var h = new GameHarness(seed: 13);
        var recorder = new RaceRecorder(h.Game, 13, () => Sorted(h.Store), kept.Add);
        h.Load(SceneIndex.MenuScene);
        LevelScript.LvlInt = 3;
        LevelScript.Gear = gear;
        LevelScript.Steer = steer;
        h.Game.RequestLoad(SceneIndex.RaceScene);
        var names = controls.Split(' ');
        long started = 0;
        var races = 0;
        h.Game.SceneStarted += s =>
        {
            if (s.Index != SceneIndex.RaceScene) return;
            started = h.Game.Frames;
            races++;
        };
        for (var f = 0; f < 9000 && kept.Count < 2; f++)
        {
            var at = h.Game.Frames - started;
            if (h.Scene.Index == SceneIndex.RaceScene)
            {
                if (at > 200 && at % 17 == 0) Click(h.Game, names[(int)(at / 17 % names.Length)]);
                if (steer == 1 && at % 23 == 0)
                    foreach (var o in h.Scene.Objects)
                        if (o.Active && o.Find<VirtualJoystick>() is { } stick) stick.Move(MathF.Sin(at / 50f) * 0.9f, 0.1f);
                if (races == 1 && at == 120) Click(h.Game, "Pause");
                if (races == 1 && at == 121) Click(h.Game, "Restart");
            }
            recorder.BeforeStep();
            h.Game.Step();
            recorder.AfterStep();
        }
        recorder.Close();
        Assert.Equal(2, kept.Count);
        Assert.Contains("RaceScene at race frame", kept[0].Text);
        foreach (var name in names) Assert.True(kept[1].Text.Contains($" {name}\n"), $"{name} not in\n{kept[1].Text}");
        if (steer == 1) Assert.Contains(" Joystick ", kept[1].Text);

        foreach (var finished in kept)
        {
            var (replay, presses, error) = ReplayFile.Parse("race.txt", finished.Text.Split('\n'));
            Assert.True(replay is not null, error);
            Assert.NotEqual(0, replay.Draws);
            var watch = Play(replay, presses!);
            Assert.True(watch.AsRecorded, watch.Verdict("race.txt"));
        }
    }

    /// A replay plays under the default settings: a race raced with keys and volumes of the player's own, whose
    /// pause panel lists other keys and whose Options panel shows other values, is still the same race.
    [Fact]
    public void A_race_played_under_the_players_own_settings_replays_as_recorded()
    {
        var h = new GameHarness(seed: 3);
        h.Load(SceneIndex.MenuScene);
        LevelScript.LvlInt = 1;
        h.Game.Settings.Bindings.Set(GameActions.IndexOf("Up"), 0, "W");
        h.Game.Settings.EffectsVolume = 40;
        h.Game.Settings.LargerText = true;
        var verdict = Verdict(Assert.Single(RaceByAutopilot(h)).Text, out var asRecorded);
        Assert.True(asRecorded, verdict);
    }

    static IReadOnlyList<KeyValuePair<string, int>> Sorted(InMemoryStore store) =>
        [.. store.Values.OrderBy(p => p.Key, StringComparer.Ordinal)];

    /// As the window clicks: at the control's place on screen, whatever lies there.
    static void Click(Game game, string control)
    {
        if (game.Scene.Controls.TryGetValue(control, out var button)) game.QueuePointerPress(button.Owner.WorldPosition);
    }

    static ReplayWatch Play(ReplayFile replay, InputScript presses)
    {
        var network = new NetworkReachability(offline: true);
        var game = ReplayStart.Make(replay, new SilentSoundDevice(), new HeadlessDevice(network, TextWriter.Null), network, () => false);
        var watch = new ReplayWatch(game, replay);
        ReplayStart.Start(game);
        for (var f = 0; f < replay.OutcomeFrame + 10 && !watch.Done; f++)
        {
            presses.Due(game);
            game.Step();
            watch.AfterStep();
        }
        return watch;
    }

    /// Level 1 won by the autopilot on seed 3, kept as the window keeps it.
    static string WonRace() => Assert.Single(RaceByAutopilot(GameHarness.Race(1, seed: 3))).Text;

    /// The harness's race, loaded afresh and driven by the autopilot on seed 3 until the window would keep it.
    static List<RaceRecorder.Finished> RaceByAutopilot(GameHarness h)
    {
        var kept = new List<RaceRecorder.Finished>();
        var recorder = new RaceRecorder(h.Game, 3, () => Sorted(h.Store), kept.Add);
        h.Game.RequestLoad(SceneIndex.RaceScene);
        var pilot = new Autopilot();
        for (var f = 0; f < 6000 && kept.Count == 0; f++)
        {
            pilot.Drive(h.Game);
            recorder.BeforeStep();
            h.Game.Step();
            recorder.AfterStep();
        }
        return kept;
    }

    static string Verdict(string text, out bool asRecorded)
    {
        var (replay, presses, error) = ReplayFile.Parse("race.txt", text.Split('\n'));
        Assert.True(replay is not null, error);
        var watch = Play(replay, presses!);
        asRecorded = watch.AsRecorded;
        return watch.Verdict("race.txt");
    }

    /// The body's line of the press of this control that comes after the given time, and its race frame.
    static (string Line, long Frame) PressAfter(string text, string control, double seconds)
    {
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Split(' ');
            if (parts.Length != 2 || parts[1] != control) continue;
            var at = double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            if (at > seconds) return (line, (long)Math.Round(at * 60) + 1);
        }
        throw new InvalidOperationException($"no {control} after {seconds} s");
    }

    static string Later(string line) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{double.Parse(line.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) + Game.StepSeconds:R} {line.Split(' ')[1]}");

    /// A press one frame late changes the race and may keep its outcome: the fingerprint finds it, at the
    /// press's own frame. Whatever differs is named; a file of the first format, without a fingerprint, is
    /// checked by its outcome as ever.
    [Theory]
    [InlineData("Down", 3.0)]
    [InlineData("Up", 10.0)]
    [InlineData("Go", 5.0)]
    public void A_press_moved_by_one_frame_is_found_at_its_frame(string control, double after)
    {
        var text = WonRace();
        Assert.EndsWith(", as recorded", Verdict(text, out var same));
        Assert.True(same);

        var (line, frame) = PressAfter(text, control, after);
        var moved = text.Replace("\n" + line + "\n", "\n" + Later(line) + "\n");
        Assert.NotEqual(text, moved);
        var verdict = Verdict(moved, out same);
        Assert.False(same);
        Assert.Contains(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"the race first differs at race frame {frame})"), verdict);
    }

    [Fact]
    public void A_differing_state_line_names_only_its_differing_keys()
    {
        var text = WonRace();
        var final = text.Split('\n').Single(l => l.StartsWith("# final ", StringComparison.Ordinal));
        var coins = final.Split(' ').Single(p => p.StartsWith("CoinInt=", StringComparison.Ordinal));
        var edited = text.Replace(final, final.Replace(coins, "CoinInt=7").Replace(" Unlocked=0", ""));
        var verdict = Verdict(edited, out var same);
        Assert.False(same);
        Assert.EndsWith($"(its state line differs in {coins.Replace('=', ' ')} (recorded 7), Unlocked 0 (recorded none))", verdict, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_from_another_version_or_the_first_format_plays_and_says_so()
    {
        var text = WonRace();
        var other = text.Replace($"# version {GameVersion.Text}\n", "# version 0.9.0\n");
        Assert.EndsWith($", as recorded; it was recorded by Redline 0.9.0, and this is {GameVersion.Text}, whose races may run otherwise", Verdict(other, out var same));
        Assert.True(same);

        var first = string.Join('\n', text.Split('\n').Where(l => !l.StartsWith("# trace ", StringComparison.Ordinal) && l != ReplayFile.EndLine))
            .Replace(ReplayFile.FormatLine, "# redline replay 1");
        Assert.EndsWith(", as recorded", Verdict(first, out same));
        Assert.True(same);
    }

    /// Skipping the draws a race began after looks between every few million whether the program was told to end.
    [Fact]
    public void A_replay_told_to_end_while_it_skips_draws_stops_there()
    {
        var text = WonRace().Replace("# draws 1\n", "# draws 500000000\n");
        var (replay, _, error) = ReplayFile.Parse("race.txt", text.Split('\n'));
        Assert.True(replay is not null, error);
        var network = new NetworkReachability(offline: true);
        var looks = 0;
        var game = ReplayStart.Make(replay, new SilentSoundDevice(), new HeadlessDevice(network, TextWriter.Null), network, () => ++looks > 3);
        Assert.InRange(game.Random.Draws, 1, 10_000_000);
    }

    /// The generator's state is the seed and the count of samples: a range draw takes exactly one, so dropping
    /// as many after seeding stands it where the race found it, whatever the ranges drawn before.
    [Fact]
    public void Skipping_the_counted_draws_puts_the_random_source_where_it_stood()
    {
        var drawn = new GameRandom(5);
        int[] ranges = [3, 5, 10, 11, 2, 1];
        for (var i = 0; i < 1000; i++) drawn.Range(1, ranges[i % ranges.Length]);
        var skipped = new GameRandom(5);
        skipped.SkipTo(drawn.Draws);
        Assert.Equal(drawn.Draws, skipped.Draws);
        for (var i = 0; i < 200; i++) Assert.Equal(drawn.Range(1, ranges[i % 5]), skipped.Range(1, ranges[i % 5]));
    }

    /// A replay presses by name, and a name finds one control: the scene refuses a second of the same name.
    [Fact]
    public void Every_control_of_the_race_has_a_name_of_its_own()
    {
        var h = GameHarness.Race(1);
        var named = h.Scene.Objects.Where(o => o.Find<Button>() is not null).Select(o => o.Name).ToList();
        Assert.Equal(named.Count, named.Distinct().Count());
        Assert.Equal(named.Count, h.Scene.Controls.Count);
    }

    [Fact]
    public void A_won_race_that_changed_its_best_time_is_kept_as_the_record_run_and_the_folder_keeps_the_last_20()
    {
        var shelf = new ReplayShelf(Path.Combine(folder, "replays"), Path.Combine(folder, "named.txt"), TextWriter.Null);
        foreach (var (setsBest, level) in (ReadOnlySpan<(bool, int)>)[(false, 1), (true, 1)])
        {
            var h = GameHarness.Race(level, seed: 3);
            // The victory screen writes the level's best as it starts when the time beats it: a first time
            // does, and the fastest time a race can make can never be beaten.
            if (!setsBest) h.Store.SetInt(RaceRecorder.BestKey(false, level), BestTimes.FastestMs);
            var kept = RaceByAutopilot(h);
            Assert.Equal(SceneIndex.VictoryScene, h.Scene.Index);
            Assert.Equal(setsBest, Assert.Single(kept).Record);
            shelf.Keep(kept[0]);
            shelf.Flush();
            Assert.Equal(setsBest, File.Exists(Path.Combine(folder, "replays", "record-bike-01.txt")));
        }
        Assert.StartsWith(ReplayFile.FormatLine, File.ReadAllText(Path.Combine(folder, "named.txt")));

        var race = new RaceRecorder.Finished("# redline replay 1\n", Car: true, Level: 5, Record: false);
        for (var i = 0; i < 25; i++) shelf.Keep(race);
        shelf.Flush();
        var races = Directory.GetFiles(Path.Combine(folder, "replays"), "race-*.txt");
        Assert.Equal(ReplayShelf.Kept, races.Length);
        Assert.True(File.Exists(Path.Combine(folder, "replays", "record-bike-01.txt")));
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "replays"), "*.tmp"));
    }

    /// A clock set back gives newer races older names: pruning goes by the time each file was written, and
    /// keeps the race just played whatever its name. Only the names the game gives its races are pruned;
    /// a player's notes, a link and what it points at, and the record runs stay.
    [Fact]
    public void Pruning_keeps_the_race_just_played_and_the_latest_written_and_touches_no_other_file()
    {
        var replays = Path.Combine(folder, "replays");
        var elsewhere = Path.Combine(folder, "elsewhere");
        Directory.CreateDirectory(replays);
        Directory.CreateDirectory(elsewhere);
        var written = DateTime.UtcNow.AddDays(-30);
        var olderNames = new List<string>();
        for (var i = 0; i < 25; i++)
        {
            // Dated 2099, written a month ago, one minute apart: the first ones written are the oldest.
            var name = ReplayShelf.RaceName(new DateTime(2099, 1, 1, 0, 0, i, DateTimeKind.Utc), car: false, level: 1);
            var path = Path.Combine(replays, name);
            File.WriteAllText(path, "# redline replay 2\n");
            File.SetLastWriteTimeUtc(path, written.AddMinutes(i));
            olderNames.Add(name);
        }
        string[] players = ["race-0-my-notes.txt", "race-20990101-000000-bike-1.txt", "race-20990101-000000-bike-01.txt.bak", "record-bike-01.txt"];
        foreach (var name in players) File.WriteAllText(Path.Combine(replays, name), "mine");
        var target = Path.Combine(elsewhere, "race-20000101-000000-bike-01.txt");
        File.WriteAllText(target, "not the game's");
        File.CreateSymbolicLink(Path.Combine(replays, "race-19990101-000000-bike-01.txt"), target);
        File.SetLastWriteTimeUtc(target, written.AddDays(-1));
        var leftover = Path.Combine(replays, ".race-20990101-000000-bike-01.txt.4194305.tmp");
        File.WriteAllText(leftover, "half");

        var shelf = new ReplayShelf(replays, null, TextWriter.Null);
        shelf.Keep(new RaceRecorder.Finished("# redline replay 2\n", Car: true, Level: 5, Record: false));
        shelf.Flush();

        var left = Directory.GetFiles(replays).Select(Path.GetFileName).ToHashSet();
        var played = Assert.Single(left, n => n!.EndsWith("-car-05.txt", StringComparison.Ordinal));
        Assert.True(ReplayShelf.IsRaceName(played!));
        // 19 of the older races stay beside it: the last 19 written.
        Assert.Equal(olderNames.Skip(6), olderNames.Where(left.Contains));
        foreach (var name in players) Assert.Equal("mine", File.ReadAllText(Path.Combine(replays, name)));
        Assert.Contains("race-19990101-000000-bike-01.txt", left);
        Assert.Equal("not the game's", File.ReadAllText(target));
        Assert.False(File.Exists(leftover));
    }

    /// A file's temporary twin is made new, under a name nobody can plant beforehand, and renamed over the
    /// name itself: a link at the named file is replaced, and the file it pointed at is left alone.
    [Fact]
    public void A_replay_is_written_in_place_of_a_link_never_through_it()
    {
        var target = Path.Combine(folder, "someone-elses.txt");
        File.WriteAllText(target, "precious");
        var named = Path.Combine(folder, "named.txt");
        File.CreateSymbolicLink(named, target);
        var shelf = new ReplayShelf(Path.Combine(folder, "replays"), named, TextWriter.Null);
        shelf.Keep(new RaceRecorder.Finished("# redline replay 2\n", Car: false, Level: 2, Record: true));
        shelf.Flush();

        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Null(new FileInfo(named).LinkTarget);
        Assert.Equal("# redline replay 2\n", File.ReadAllText(named));
        Assert.True(File.Exists(Path.Combine(folder, "replays", "record-bike-02.txt")));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(new ushort[] { }, "00000000000000ab")]
    [InlineData(new ushort[] { 1, 2, 3 }, "00000000000000ab 0001 0002 0003")]
    [InlineData(new ushort[] { 7, 7, 7, 0xffff, 7, 7 }, "00000000000000ab 0007x3 ffff 0007x2")]
    public void A_trace_reads_back_as_it_was_written(ushort[] frames, string text)
    {
        var trace = new ReplayTrace(0xab, frames);
        Assert.Equal(text, trace.Text());
        var back = ReplayTrace.Parse(text, frames.Length);
        Assert.NotNull(back);
        Assert.Equal(0xabUL, back.Race);
        Assert.Equal(frames, back.Frames);
    }

    [Theory]
    [InlineData("", 10)]
    [InlineData("ab 0001", 10)]
    [InlineData("00000000000000ab 001", 10)]
    [InlineData("00000000000000ab 0001x1", 10)]
    [InlineData("00000000000000ab 0001x-2", 10)]
    [InlineData("00000000000000ab 00g1", 10)]
    [InlineData("00000000000000ab 0001x11", 10)]
    [InlineData("00000000000000ab 0001x9223372036854775807", 10)]
    [InlineData("00000000000000ab 0001 0002", 1)]
    public void A_trace_that_is_damaged_or_longer_than_its_race_does_not_read(string text, long mostFrames) =>
        Assert.Null(ReplayTrace.Parse(text, mostFrames));

    /// The bound on a header's draws rests on how many a frame can make: no frame of a program racing level
    /// after level (scene loads, countdowns, coin rows past the edge and all) draws more.
    [Theory]
    [InlineData(3, 1)]
    [InlineData(8, 5)]
    [InlineData(11, 21)]
    public void No_frame_draws_more_random_numbers_than_the_bound(int seed, int level)
    {
        var h = GameHarness.Race(level, bike: 13, seed: seed);
        var pilot = new Autopilot();
        long most = 0;
        for (var f = 0; f < 120 * 60; f++)
        {
            var before = h.Game.Random.Draws;
            pilot.Drive(h.Game);
            h.Game.Step();
            most = Math.Max(most, h.Game.Random.Draws - before);
        }
        Assert.InRange(most, 2, ReplayBounds.MostDrawsPerFrame);
    }
}
