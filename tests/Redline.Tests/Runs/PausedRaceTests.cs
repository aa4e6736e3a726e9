using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Redline.Desktop;
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Runs;

/// A pause of any length, pressed at any moment of a race, gives the race it interrupted, only later: the same
/// crash or finish, the same coins, the same traffic, the same record run.
public sealed class PausedRaceTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-pause-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    const string ToLevel1 = "1.5 Play\n1.7 Bike\n1.9 Level1\n";

    /// Nobody at the controls crashes into the traffic; the autopilot wins, and keeps the race as its record run;
    /// then races it again beside that record's ghost.
    static readonly Dictionary<string, (string[] Args, double Seconds)> Races = new()
    {
        ["crash"] = (["--offline"], 20),
        ["win"] = (["--offline", "--autopilot"], 52),
        ["ghost"] = (["--offline", "--autopilot"], 52),
    };

    /// Where the pause is pressed, in frames of the race scene: in the countdown, in the frame before the start
    /// signal and in the start signal's own, mid-race, and in the last frame before the crash or the flag
    /// (counted back from the frame the race ends in).
    public static TheoryData<string, int, int> Pauses()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var race in new[] { "crash", "win" })
            foreach (var at in new[] { 60, 179, 180, race == "crash" ? 600 : 1500, -1 })
                foreach (var frames in new[] { 1, 120 })
                    data.Add(race, at, frames);
        data.Add("win", 2000, 1800);
        data.Add("ghost", 60, 1);
        data.Add("ghost", 1500, 120);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pauses))]
    public void A_pause_gives_the_race_without_it_later_by_as_long_as_it_lasted(string race, int at, int frames)
    {
        var (args, seconds) = Races[race];
        var saved = race == "ghost" ? Path.Combine(folder, "won") : null;
        if (saved is not null)
        {
            Run("won", ToLevel1, Races["win"].Args, Races["win"].Seconds);
            Assert.True(File.Exists(Path.Combine(saved, "records", "B1.run")));
        }
        var plain = Run(race, ToLevel1, args, seconds, saved);
        var raceStart = FrameOf(plain.Out, "2");
        var raceEnd = FrameOf(plain.Out, race == "crash" ? "3" : "4");
        var pressed = at > 0 ? raceStart + at : raceEnd + at;
        Assert.InRange(pressed, raceStart + 1, raceEnd - 1);

        var input = ToLevel1 + $"{PressedIn(pressed)} Pause\n{PressedIn(pressed + frames)} Resume\n";
        var paused = Run(race + $"-{at}-{frames}", input, args, seconds + frames * Game.StepSeconds, saved);

        Assert.Equal(Lines(plain.Out, pressed, 0), Lines(paused.Out, pressed, frames));
        Assert.Equal(plain.Files, paused.Files);
        Assert.Equal(race != "crash", plain.Files.ContainsKey("records/B1.run"));
    }

    /// Every script keeps stepping while the race is paused; none of them may draw or change anything then,
    /// wherever the race stood: before the start, with the traffic on its way, or with a coin row past its edge
    /// (where it draws a path in every frame that the clock moves).
    [Theory]
    [InlineData(1, 60, false)]
    [InlineData(1, 180, false)]
    [InlineData(1, 700, false)]
    [InlineData(1, 180, true)]
    [InlineData(19, 400, false)]
    public void While_the_clock_stands_no_script_of_the_race_draws_or_changes_a_thing(int level, int frames, bool coinPastItsEdge)
    {
        var h = GameHarness.Race(level).Calm();
        h.Frames(frames);
        while (coinPastItsEdge && h.Object("CoinMove").WorldPosition.X >= -13f) h.Frames(1);
        h.Press("Pause");
        var draws = h.Game.Random.Draws;
        // A step follows the places of the frame before, so the first frame of the pause may still catch up
        // with the last moves of the race (the rivals' bodies with their markers); from then on nothing changes.
        h.Frames(1);
        var before = Snapshot(h.Scene);
        h.Seconds(2);
        Assert.Equal(draws, h.Game.Random.Draws);
        Assert.Equal(before, Snapshot(h.Scene));
    }

    /// The time at which an input line presses in the given frame of the program: presses are taken before the
    /// frame runs, once the frames before it have run.
    static string PressedIn(int frame) => ((frame - 1.5) / 60.0).ToString("F4", CultureInfo.InvariantCulture);

    /// The frame in which the given scene first started.
    static int FrameOf(string output, string scene)
    {
        var line = Regex.Match(output, $@"^scene {scene} \w+ at ([\d.]+)$", RegexOptions.Multiline);
        Assert.True(line.Success, $"no scene {scene} in\n{output}");
        return (int)Math.Round(double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture) * 60);
    }

    /// The run's lines, each scene's start told in frames, those after the pause counted as if it had not been.
    static List<string> Lines(string output, int pressed, int frames)
    {
        var lines = new List<string>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var scene = Regex.Match(line, @"^(scene \d+ \w+) at ([\d.]+)$");
            if (!scene.Success)
            {
                lines.Add(line);
                continue;
            }
            var frame = (int)Math.Round(double.Parse(scene.Groups[2].Value, CultureInfo.InvariantCulture) * 60);
            lines.Add($"{scene.Groups[1].Value} in frame {(frame > pressed ? frame - frames : frame)}");
        }
        return lines;
    }

    /// A whole headless run in its own save folder, started from a copy of the given one if any.
    (string Out, Dictionary<string, string> Files) Run(string name, string input, string[] args, double seconds, string? from = null)
    {
        var data = Path.Combine(folder, name);
        if (from is not null)
        {
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(data, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }
        var presses = Path.Combine(folder, name + ".txt");
        File.WriteAllText(presses, input);
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Cli.Run([.. args, "--headless", "--seconds", seconds.ToString("R", CultureInfo.InvariantCulture), "--input", presses, "--data-dir", data], output, errors);
        Assert.True(code == 0, errors.ToString());
        Assert.DoesNotContain("not pressed", output.ToString());
        // What the race left in the save folder: the save with its coins and best time, the record run.
        var files = Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(data, f).Replace('\\', '/'), f => Convert.ToHexString(File.ReadAllBytes(f)));
        return (output.ToString().ReplaceLineEndings("\n"), files);
    }

    /// Everything of the scene a frame can change: each object's place and looks, each animation's state and
    /// time, each label's text, and every field of every script.
    static string Snapshot(Scene scene)
    {
        var s = new StringBuilder();
        foreach (var o in scene.Objects)
        {
            s.Append(CultureInfo.InvariantCulture, $"{o.Name} {o.ActiveSelf} {o.LocalPosition} {o.LocalRotation} {o.LocalScale} {o.Opacity}");
            foreach (var c in o.Components)
            {
                s.Append(c switch
                {
                    Animator a => FormattableString.Invariant($" [{a.State} {a.Time} {a.Speed}]"),
                    SpriteView v => $" [{v.Picture} {v.Tint}]",
                    ImageView v => FormattableString.Invariant($" [{v.Picture} {v.Tint} {v.FillAmount}]"),
                    Label l => $" [{l.Text}]",
                    Button b => $" [{b.Interactable}]",
                    VirtualJoystick j => FormattableString.Invariant($" [{j.Vertical} {j.Horizontal}]"),
                    Script script => Fields(script),
                    _ => "",
                });
            }
            s.Append('\n');
        }
        return s.ToString();
    }

    static string Fields(Script script)
    {
        var s = new StringBuilder(" [");
        for (var type = script.GetType(); type is not null && type != typeof(Script); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(script);
                if (value is string or bool or int or long or float or double or Vector2 or Rgba || field.FieldType.IsEnum)
                    s.Append(CultureInfo.InvariantCulture, $"{field.Name}={value} ");
                else if (field.FieldType.IsClass && !field.FieldType.IsArray && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                    s.Append(field.Name).Append('=').Append(value switch
                    {
                        null => "null",
                        SceneObject o => o.Name,
                        Component c => $"{c.GetType().Name} of {c.Owner.Name}",
                        _ => "set",
                    }).Append(' ');
            }
        return s.Append(']').ToString();
    }
}
