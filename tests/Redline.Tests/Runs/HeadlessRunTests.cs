using System.Globalization;
using System.Text.RegularExpressions;
using Redline.Desktop;
using Redline.Tests.Support;

namespace Redline.Tests.Runs;

/// Whole runs of the command line, as a player's tool would make them, on a real data folder.
public sealed class HeadlessRunTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-run-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Data => Path.Combine(folder, "data");

    (int Code, string Out, string Err) Run(string inputLines, params string[] args)
    {
        var all = new List<string>(args);
        if (inputLines.Length > 0)
        {
            var input = Path.Combine(folder, $"input{Guid.NewGuid():N}.txt");
            File.WriteAllText(input, inputLines);
            all.AddRange(["--input", input]);
        }
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Cli.Run(all, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    static double SceneAt(string output, int index) =>
        double.Parse(Regex.Match(output, $@"^scene {index} \w+ at ([\d.]+)$", RegexOptions.Multiline).Groups[1].Value, CultureInfo.InvariantCulture);

    static string State(string output) => output.Split('\n').Single(l => l.StartsWith("state ")).Trim();

    [Fact]
    public void A_level_19_race_starts_from_the_menu_and_is_lost_without_a_hand_on_the_controls()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "prefs.json"), """{"LvlCount": 23}""");

        var (code, output, errors) = Run("1.5 Play\n1.7 Bike\n1.9 Level19\n", "--headless", "--seconds", "30", "--data-dir", Data);

        Assert.Equal(0, code);
        Assert.Equal("", RedlineProcess.Said(errors));
        Assert.StartsWith("scene 0 StartScene at 0.00\nscene 1 MenuScene at 1.00\n", output.ReplaceLineEndings("\n"));
        Assert.InRange(SceneAt(output, 2), 1.9, 1.95);
        // The traffic or the rival ends it well before the 20 s clock would.
        Assert.InRange(SceneAt(output, 3), 5, 20);
        Assert.Matches(" Loss=[02] ", State(output));
        Assert.StartsWith("state LvlInt=19 ", State(output));
    }

    [Fact]
    public void The_autopilot_collects_coins_on_the_road_a_shield_is_spent_and_both_are_kept()
    {
        var (code, output, _) = Run("1.5 Play\n1.7 Bike\n1.9 Level1\n6 Shield\n", "--headless", "--autopilot", "--seconds", "30", "--data-dir", Data);

        Assert.Equal(0, code);
        var coins = int.Parse(Regex.Match(State(output), " CoinInt=(\\d+) ").Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(coins >= 30 && coins % 5 == 0, $"{coins} coins");
        Assert.Contains(" ShieldInt=0 ", State(output));
        var saved = File.ReadAllText(Path.Combine(Data, "prefs.json"));
        Assert.Contains($"\"CoinInt\": {coins},", saved);
        Assert.Contains("\"ShieldInt\": 0", saved);
    }

    [Fact]
    public void A_choice_survives_a_restart_of_the_program_and_the_level_does_not()
    {
        var first = Run("1.5 Manual\n1.6 Swipe\n1.7 Play\n1.8 Car\n1.9 CarLevel1\n", "--headless", "--seconds", "3", "--data-dir", Data);
        Assert.Contains(" Gear=2 Steer=1 ", State(first.Out));
        Assert.Contains(" PCarInt=1 ", State(first.Out));

        var second = Run("", "--headless", "--seconds", "2", "--data-dir", Data);
        Assert.StartsWith("state LvlInt=0 Gear=2 Steer=1 ", State(second.Out));
        Assert.Contains(" PCarInt=0 ", State(second.Out));
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_game_starts_from_defaults()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "prefs.json"), """{"LvlCount": 23, "Gear": """);

        var (code, output, errors) = Run("", "--headless", "--seconds", "2", "--data-dir", Data);

        Assert.Equal(0, code);
        Assert.Contains("scene 1 MenuScene", output);
        Assert.Contains(" LvlCount=0 ", State(output));
        Assert.Single(RedlineProcess.Said(errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var kept = Directory.GetFiles(Data, "prefs.damaged-*.json");
        Assert.Equal("""{"LvlCount": 23, "Gear": """, File.ReadAllText(Assert.Single(kept)));
        Assert.True(File.Exists(Path.Combine(Data, "prefs.json")));
    }

    [Fact]
    public void Controls_that_cannot_be_pressed_are_reported_and_skipped()
    {
        var (code, output, _) = Run("0.5 Play\n1.5 Level3\n1.6 Play\n1.7 Bike\n1.8 Level3\n1.9 Level1\n", "--headless", "--seconds", "2.5", "--data-dir", Data);

        Assert.Equal(0, code);
        Assert.Contains("not pressed Play at 0.50: no such control in this scene\n", output.ReplaceLineEndings("\n"));
        Assert.Contains("not pressed Level3 at 1.50: not shown\n", output.ReplaceLineEndings("\n"));
        Assert.Contains("not pressed Level3 at 1.80: not interactable\n", output.ReplaceLineEndings("\n"));
        Assert.Contains("scene 2 RaceScene", output);
    }

    [Theory]
    [InlineData("--fast")]
    [InlineData("--offline --fast")]
    [InlineData("--offline=yes")]
    [InlineData("--headless")]
    [InlineData("--headless --seconds soon")]
    [InlineData("--headless --seconds -1")]
    [InlineData("--seed x --headless --seconds 1")]
    [InlineData("--headless --seconds 1 --data-dir")]
    public void A_bad_command_line_is_one_clear_line_and_exit_code_2(string args)
    {
        var (code, output, errors) = Run("", args.Split(' '));
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Matches(@"^redline: .+ \(see --help\)\n$", errors.ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("1.5\n")]
    [InlineData("soon Play\n")]
    [InlineData("1.5 Play Bike\n")]
    [InlineData("-1 Play\n")]
    [InlineData("NaN Play\n")]
    [InlineData("2 Joystick\n")]
    [InlineData("2 Joystick 1.5\n")]
    public void A_malformed_input_line_is_named_and_exits_with_code_2(string input)
    {
        var (code, output, errors) = Run("# a comment\n\n" + input, "--headless", "--seconds", "1", "--data-dir", Data);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Matches(@"^redline: .+input\w+\.txt:3: expected 'SECONDS CONTROL' or 'SECONDS Joystick V', got '.+'\n$", errors.ReplaceLineEndings("\n"));
    }

    static int StateValue(string output, string name) =>
        int.Parse(Regex.Match(State(output), $" {name}=(-?\\d+)( |$)").Groups[1].Value, CultureInfo.InvariantCulture);

    [Fact]
    public void A_won_level_1_pays_its_prize_opens_level_2_for_good_and_next_races_it()
    {
        const string toLevel1 = "1.5 Play\n1.7 Bike\n1.9 Level1\n";
        var (_, output, _) = Run(toLevel1, "--headless", "--autopilot", "--seconds", "80", "--data-dir", Data);
        var won = SceneAt(output, 4);
        var lines = output.ReplaceLineEndings("\n").Split('\n');
        var victory = Array.FindIndex(lines, l => l.StartsWith("scene 4 ", StringComparison.Ordinal));
        // "Next" goes straight into the race of level 2 once the controls show.
        Assert.StartsWith("scene 2 RaceScene at ", lines[victory + 1]);
        Assert.InRange(SceneAt(lines[victory + 1] + "\n", 2) - won, 4, 4.1);
        Assert.Equal((2, 1), (StateValue(output, "LvlInt"), StateValue(output, "LvlCount")));

        // The program starts again: level 2 is open on the bike ladder, and no other.
        var again = Run("1.5 Play\n1.7 Bike\n1.9 Level3\n2.0 Level2\n", "--headless", "--seconds", "3", "--data-dir", Data);
        Assert.Contains("not pressed Level3 at 1.90: not interactable", again.Out);
        Assert.InRange(SceneAt(again.Out, 2), 2.0, 2.05);
        Assert.Equal(1, StateValue(again.Out, "LvlCount"));

        // The prize alone, counted in a run that ends on the victory screen: level 1 pays for 12 frames.
        var prizeData = Path.Combine(folder, "prize");
        var atPrizeStart = Run(toLevel1, "--headless", "--autopilot", "--seconds", (won + 0.99).ToString("F2", CultureInfo.InvariantCulture), "--data-dir", prizeData);
        var afterPrize = Run(toLevel1, "--headless", "--autopilot", "--seconds", (won + 3).ToString("F2", CultureInfo.InvariantCulture), "--data-dir", Path.Combine(folder, "prize2"));
        Assert.Equal(60, StateValue(afterPrize.Out, "CoinInt") - StateValue(atPrizeStart.Out, "CoinInt"));
    }

    [Fact]
    public void A_run_that_ends_on_the_victory_screen_counts_the_win_in_its_save()
    {
        const string toLevel1 = "1.5 Play\n1.7 Bike\n1.9 Level1\n";
        var won = SceneAt(Run(toLevel1, "--headless", "--autopilot", "--seconds", "80", "--data-dir", Path.Combine(folder, "probe")).Out, 4);

        var (code, output, _) = Run(toLevel1, "--headless", "--autopilot", "--seconds", (won + 2).ToString("F2", CultureInfo.InvariantCulture), "--data-dir", Data);
        Assert.Equal(0, code);
        Assert.Equal(1, StateValue(output, "LvlCount"));
        Assert.Contains("\"LvlCount\": 1", File.ReadAllText(Path.Combine(Data, "prefs.json")));
    }

    [Fact]
    public void After_level_24_there_is_no_next_level_and_the_win_counts_as_the_level_is_raced_again()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "prefs.json"), """{"LvlCount": 23, "Bike13Int": 1}""");
        var (_, output, _) = Run("1.5 Play\n1.7 Bike\n1.8 ChooseBike13\n1.9 Level24\n", "--headless", "--autopilot", "--seconds", "40", "--data-dir", Data);
        var won = SceneAt(output, 4);
        var lines = output.ReplaceLineEndings("\n").Split('\n');
        var victory = Array.FindIndex(lines, l => l.StartsWith("scene 4 ", StringComparison.Ordinal));
        // No next level: the autopilot races level 24 again, and the win is counted by that restart.
        Assert.StartsWith("scene 2 RaceScene at ", lines[victory + 1]);
        Assert.Equal((24, 24), (StateValue(output, "LvlInt"), StateValue(output, "LvlCount")));
        Assert.True(won < 40);
    }

    /// The demo mode: with nobody else at the controls the autopilot leaves the menu for the race of the highest
    /// open bike level, from a fresh save, from one halfway up, from the top, and from the car levels left open.
    [Theory]
    [InlineData("", null, 1)]
    [InlineData("", 7, 8)]
    [InlineData("", 24, 24)]
    [InlineData("1.5 Play\n1.7 Car\n", null, 1)]
    public void The_autopilot_alone_races_the_highest_open_bike_level_and_reaches_a_result(string input, int? progress, int level)
    {
        if (progress is { } won)
        {
            Directory.CreateDirectory(Data);
            File.WriteAllText(Path.Combine(Data, "prefs.json"), $$"""{"LvlCount": {{won}}}""");
        }
        var (code, output, _) = Run(input, "--headless", "--autopilot", "--offline", "--seconds", "60", "--data-dir", Data);

        Assert.Equal(0, code);
        Assert.DoesNotContain("not pressed", output);
        var lines = output.ReplaceLineEndings("\n").Split('\n');
        var race = Array.FindIndex(lines, l => l.StartsWith("scene 2 ", StringComparison.Ordinal));
        Assert.True(race > 0, output);
        // A moment on the quiet menu, then Play, Bike and the level.
        Assert.InRange(SceneAt(lines[race] + "\n", 2), 2, 8);
        Assert.Matches(@"^scene [34] ", lines[race + 1]);
        Assert.Equal(0, StateValue(output, "PCarInt"));
        var raced = lines[race + 1].StartsWith("scene 4 ", StringComparison.Ordinal) && level < 24 ? level + 1 : level;
        Assert.Equal(raced, StateValue(output, "LvlInt"));
    }

    /// An input file keeps the menu for as long as it still has presses there: the autopilot races the car level it
    /// picks, when it picks it, and goes on to the next car level after the win.
    [Fact]
    public void The_autopilot_waits_for_the_input_file_on_the_menu_and_races_the_car_level_it_picks()
    {
        var (_, output, _) = Run("6 Play\n8 Car\n10.5 CarLevel1\n", "--headless", "--autopilot", "--offline", "--seconds", "70", "--data-dir", Data);

        Assert.DoesNotContain("not pressed", output);
        Assert.InRange(SceneAt(output, 2), 10.5, 10.55);
        Assert.Contains("scene 4 VictoryScene", output);
        Assert.Equal((1, 0, 1), (StateValue(output, "PCarInt"), StateValue(output, "LvlCount"), StateValue(output, "LvlCount2")));
        Assert.Equal(2, StateValue(output, "LvlInt"));
    }

    static string[] VideoLog(string errors) => [.. errors.ReplaceLineEndings("\n").Split('\n').Where(RedlineProcess.IsVideoLog)];

    /// The first seed whose menu draws the given network: the draw is the seed's, so a test looks for one
    /// rather than naming it.
    int SeedWhoseMenuDraws(bool secondNetwork)
    {
        for (var seed = 1; ; seed++)
        {
            var seedText = seed.ToString(CultureInfo.InvariantCulture);
            var rand = StateValue(Run("", "--headless", "--seconds", "1.2", "--seed", seedText, "--data-dir", Path.Combine(folder, "draws")).Out, "Rand");
            if (rand is 1 or 2 == secondNetwork) return seed;
        }
    }

    /// Whole runs that watch a video from the menu on each network: an offer pays exactly what it says once
    /// its video has played, and the main network's events are logged on standard error, never on standard output.
    [Theory]
    [InlineData(false, "Video1500", 1500, 1)]
    [InlineData(false, "Video2500", 2500, 1)]
    [InlineData(false, "VideoShields", 0, 4)]
    [InlineData(true, "Video1500", 1500, 1)]
    [InlineData(true, "Video2500", 2500, 1)]
    [InlineData(true, "VideoShields", 0, 4)]
    public void A_video_watched_from_the_menu_pays_what_its_offer_says_on_either_network(bool secondNetwork, string offer, int coins, int shields)
    {
        var seed = SeedWhoseMenuDraws(secondNetwork);
        var input = $"2.5 {offer}\n5.0 CloseVideo\n7.6 CloseVideo\n";
        var seedText = seed.ToString(CultureInfo.InvariantCulture);
        var (code, output, errors) = Run(input, "--headless", "--seconds", "9", "--seed", seedText, "--data-dir", Data);
        Assert.Equal(0, code);
        Assert.DoesNotContain("event received", output);
        if (!System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable())
        {
            // A machine without a network fetches no video: nothing to watch, nothing paid.
            Assert.Contains($"not pressed {offer} at 2.50: not interactable", output);
            Assert.Equal((0, 1), (StateValue(output, "CoinInt"), StateValue(output, "ShieldInt")));
            return;
        }
        Assert.Equal(secondNetwork, StateValue(output, "Rand") is 1 or 2);
        // The video cannot be closed before it has played through.
        Assert.Contains("not pressed CloseVideo at 5.00: not shown", output);
        Assert.Equal((coins, shields), (StateValue(output, "CoinInt"), StateValue(output, "ShieldInt")));
        Assert.Equal(secondNetwork
            ? ["HandleAdLoaded event received"]
            : ["HandleAdLoaded event received", "HandleAdOpened event received", "HandleAdClosed event received"], VideoLog(errors));
        Assert.Equal(output, Run(input, "--headless", "--seconds", "9", "--seed", seedText, "--data-dir", Path.Combine(folder, "again")).Out);
    }

    /// The end of a timed run is the program closing: a video that has played through by then ("REWARD
    /// EARNED" on screen, its cross not pressed yet) is paid, one cut off before its end is not. The seeds
    /// are found, one that draws each network on the menu.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_timed_run_that_ends_over_a_video_played_through_pays_it(bool secondNetwork)
    {
        var seed = MenuDrawing(secondNetwork).ToString(CultureInfo.InvariantCulture);
        var online = System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();
        foreach (var (seconds, paid) in new[] { ("8", 1500), ("7.4", 0) })
        {
            var (_, output, _) = Run("2.5 Video1500\n", "--headless", "--seconds", seconds, "--seed", seed, "--data-dir", Path.Combine(folder, seconds));
            Assert.Equal(secondNetwork, StateValue(output, "Rand") is 1 or 2);
            Assert.Equal(online ? paid : 0, StateValue(output, "CoinInt"));
        }
    }

    /// The first seed whose menu draws the network asked for.
    static int MenuDrawing(bool secondNetwork)
    {
        for (var seed = 1; ; seed++)
        {
            new GameHarness(seed: seed).Seconds(1.1);
            if (Redline.Ads.AdManagerScript.Serves == secondNetwork) return seed;
        }
    }

    [Fact]
    public void Without_a_network_no_video_is_fetched_and_no_offer_pays()
    {
        var (_, output, errors) = Run("2.5 Video1500\n2.6 VideoShields\n", "--headless", "--offline", "--seconds", "9", "--data-dir", Data);
        Assert.Contains("not pressed Video1500 at 2.50: not interactable", output);
        Assert.Contains("not pressed VideoShields at 2.60: not interactable", output);
        Assert.Equal((0, 1), (StateValue(output, "CoinInt"), StateValue(output, "ShieldInt")));
        Assert.Equal(["HandleFailedToReceiveAd event received with message: No network connection"], VideoLog(errors));
    }

    /// The autopilot wins level 1; a video is asked for as the victory screen's controls show. The autopilot
    /// closes it once it has played and moves on at once: the coins, due a second later, come with it.
    [Fact]
    public void A_video_watched_from_the_victory_screen_pays_its_coins_though_the_screen_is_left_at_once()
    {
        const string toLevel1 = "1.5 Play\n1.7 Bike\n1.9 Level1\n";
        var won = SceneAt(Run(toLevel1, "--headless", "--autopilot", "--seconds", "80", "--data-dir", Path.Combine(folder, "probe")).Out, 4);
        var controls = (won + 4).ToString("F2", CultureInfo.InvariantCulture);
        var before = Run(toLevel1, "--headless", "--autopilot", "--seconds", controls, "--data-dir", Path.Combine(folder, "before"));

        var (_, output, _) = Run(toLevel1 + controls + " Video2500\n", "--headless", "--autopilot", "--seconds", (won + 10).ToString("F2", CultureInfo.InvariantCulture), "--data-dir", Data);
        if (!System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable())
        {
            // A machine without a network fetches no video: the offer cannot be taken up.
            Assert.Contains($"not pressed Video2500 at {controls}: not interactable", output);
            return;
        }
        var lines = output.ReplaceLineEndings("\n").Split('\n');
        var victory = Array.FindIndex(lines, l => l.StartsWith("scene 4 ", StringComparison.Ordinal));
        var next = lines.Skip(victory + 1).First(l => l.StartsWith("scene ", StringComparison.Ordinal));
        Assert.InRange(SceneAt(next + "\n", 2) - won, 9, 9.1);
        Assert.Equal(StateValue(before.Out, "CoinInt") + 2500, StateValue(output, "CoinInt"));
        Assert.Contains("\"CoinInt\": " + StateValue(output, "CoinInt").ToString(CultureInfo.InvariantCulture), File.ReadAllText(Path.Combine(Data, "prefs.json")));
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_output_byte_for_byte()
    {
        const string input = "1.5 Play\n1.7 Bike\n1.9 Level1\n1.95 Level2\n";
        var a = Run(input, "--headless", "--seconds", "90", "--seed", "7", "--data-dir", Data);
        var b = Run(input, "--headless", "--seconds", "90", "--seed", "7", "--data-dir", Data);
        Assert.Equal(a.Out, b.Out);
        Assert.Contains("scene 3 DefeatScene", a.Out);
    }

    [Fact]
    public void Quit_ends_the_run_and_stats_report_frames_time_and_allocations()
    {
        var (code, output, _) = Run("1.5 Quit\n", "--headless", "--seconds", "60", "--stats", "--data-dir", Data);
        Assert.Equal(0, code);
        var stats = Assert.Single(Regex.Matches(output.ReplaceLineEndings("\n"),
            @"stats frames=91 wall_ms=([\d.]+) process_wall_ms=(\d+) alloc_bytes=\d+ alloc_bytes_outside_scene_loads=\d+ wall_ms_outside_scene_loads=[\d.]+ flush_ms=[\d.]+\n$"));
        // The whole process holds the frame loop, and the runtime's start before it.
        Assert.True(double.Parse(stats.Groups[2].Value, CultureInfo.InvariantCulture) >= double.Parse(stats.Groups[1].Value, CultureInfo.InvariantCulture), stats.Value);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var (code, output, _) = Run("", "--help");
        Assert.Equal(0, code);
        foreach (var option in new[] { "--headless", "--seconds", "--input", "--data-dir", "--seed", "--offline", "--stats", "--help" })
            Assert.Contains(option, output);
        // A shell's prompt after it starts on a line of its own.
        Assert.Matches("[^\\n]\\n\\z", output.ReplaceLineEndings("\n"));
    }
}
