/*
 * Checks how player settings travel to disk and back, through SettingsFile, SettingsJson and
 * SettingsKeeper. Most tests put a file in a temporary folder, read it, and compare the result
 * with expected settings and with the lines written to a shared error writer. The keeper tests
 * pass times in seconds by hand, so the limit on writes is checked without waiting. The reader's
 * messages pile up in that writer for the length of a test, so a test that reads twice sees both
 * messages, in order.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using Redline.Desktop.Settings;
using Redline.Platform;
using Redline.Tests.Store;

namespace Redline.Tests.Desktop;

/// The settings file against a real folder: every value comes back, a file that cannot be used is the
/// defaults, a bad value costs only itself, and a write that fails leaves the file there was.
[UnsupportedOSPlatform("windows")]
public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with an empty folder
    /// and an empty error writer.
    /// </summary>
    readonly TempFolder folder = new();
    readonly StringWriter errors = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The trailing underscore leaves the plain name File to System.IO.File, which the tests call
    /// throughout.
    /// </summary>
    string File_ => folder[SettingsFile.FileName];

    static int Action(string id) => GameActions.IndexOf(id);

    /// A player who has changed every value away from its default, and bindings of every kind: a key for
    /// another, a second key, a slot emptied, gamepad inputs moved, a menu action's key.
    static PlayerSettings Chosen()
    {
        var s = new PlayerSettings
        {
            EffectsVolume = 40, MusicVolume = 15, HoldGo = true, Vsync = false,
            ReduceFlashing = true, ReduceMotion = true, LargerText = true,
        };
        // Set takes an action's index, a slot and an input name: slots 0 and 1 hold keys, PadSlot
        // holds the gamepad input, and null empties a slot.
        var b = s.Bindings;
        b.Set(Action("Up"), 0, "W");
        b.Set(Action("Up"), 1, "I");
        b.Set(Action("Down"), 0, "X");
        b.Set(Action("Boost"), 0, null);
        b.Set(Action("Go"), ActionBindings.PadSlot, "PadA");
        b.Set(Action("Accept"), 1, null);
        b.Set(Action("FocusUp"), ActionBindings.PadSlot, "PadLeftStickUp");
        return s;
    }

    /// <summary>
    /// Two settings count as the same when these seven values and every binding slot agree.
    /// FullScreen is left out, so a difference there goes unnoticed here.
    /// </summary>
    static void AssertSame(PlayerSettings expected, PlayerSettings actual)
    {
        Assert.Equal(
            (expected.EffectsVolume, expected.MusicVolume, expected.HoldGo, expected.Vsync, expected.ReduceFlashing, expected.ReduceMotion, expected.LargerText),
            (actual.EffectsVolume, actual.MusicVolume, actual.HoldGo, actual.Vsync, actual.ReduceFlashing, actual.ReduceMotion, actual.LargerText));
        Assert.Equal(Slots(expected), Slots(actual));
    }

    /// <summary>
    /// Turns each slot into text such as "Up.0=W", with nothing after the sign for an empty slot,
    /// so a failed comparison shows the action and slot that differ.
    /// </summary>
    static List<string> Slots(PlayerSettings s) =>
        [.. GameActions.All.SelectMany((a, i) => Enumerable.Range(0, ActionBindings.Slots).Select(slot => $"{a.Id}.{slot}={s.Bindings.Get(i, slot)}"))];

    PlayerSettings Read() => SettingsFile.Read(folder.Path, errors);

    /// <summary>
    /// One entry for each line reported so far in the test; nothing clears the writer between
    /// reads.
    /// </summary>
    List<string> Said() => [.. errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    [Fact]
    public void Every_value_and_binding_written_is_read_back_and_the_file_is_replaced_whole()
    {
        var chosen = Chosen();
        // A temporary file left by a run that died while writing goes with the next write.
        File.WriteAllText(folder[$"{SettingsFile.FileName}.999999.tmp"], "{");

        SettingsFile.Write(folder.Path, SettingsJson.Text(chosen));

        AssertSame(chosen, Read());
        // The written file is the sole entry, which shows both that the stale temporary file went
        // and that this write left none of its own.
        Assert.Equal([SettingsFile.FileName], folder.Entries());
        Assert.Empty(Said());
    }

    [Fact]
    public void No_file_is_every_default_and_nothing_said()
    {
        AssertSame(new PlayerSettings(), Read());
        // A folder that does not exist is treated like an empty one: defaults, and no complaint.
        AssertSame(new PlayerSettings(), SettingsFile.Read(folder["gone"], errors));
        Assert.Empty(Said());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[40, 15]")]
    [InlineData("\"effectsVolume\"")]
    [InlineData("""{"effectsVolume": 40, "musicVolume": 15""")]       // cut short
    [InlineData("""{"effectsVolume": 40} {"musicVolume": 15}""")]     // two objects
    public void A_damaged_file_is_one_line_naming_it_and_every_default(string text)
    {
        File.WriteAllText(File_, text);

        // The truncated row still holds a readable 40 and 15, so comparing with the defaults shows
        // that nothing is salvaged from a file that does not parse.
        AssertSame(new PlayerSettings(), Read());

        Assert.Equal([$"redline: {File_} is passed over (it is damaged); every setting is at its default"], Said());
    }

    [Fact]
    public async Task A_file_too_large_or_not_a_regular_file_is_never_read()
    {
        // The JSON is valid and its volume of 40 is not the default, so reading it in spite of its
        // 70,000 spaces of padding would show in the comparison.
        File.WriteAllText(File_, $$"""{"effectsVolume": 40, "pad": "{{new string(' ', 70_000)}}"}""");
        AssertSame(new PlayerSettings(), Read());

        File.Delete(File_);
        using (var mkfifo = Process.Start("mkfifo", [File_])!)
        {
            // The FIFO must exist before the read; otherwise the reader could find no file, which
            // also gives the defaults but reports nothing.
            await mkfifo.WaitForExitAsync();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        // A FIFO would hold the start for a writer that never comes.
        AssertSame(new PlayerSettings(), await Task.Run(Read).WaitAsync(TimeSpan.FromSeconds(10)));

        Assert.Equal(
            [$"redline: {File_} is passed over (it is too large); every setting is at its default",
             $"redline: {File_} is passed over (it is not a regular file); every setting is at its default"],
            Said());
    }

    /// One value spoiled in the chosen file, and what the reader must then do to that value alone.
    public static TheoryData<string, string, Action<PlayerSettings>> BadValues => new()
    {
        { "effectsVolume", "\"40\"", s => s.EffectsVolume = 100 },
        { "effectsVolume", "42", s => s.EffectsVolume = 100 },                 // off its step
        { "effectsVolume", "40.0", s => s.EffectsVolume = 100 },
        { "musicVolume", "105", s => s.MusicVolume = 100 },
        { "musicVolume", "-5", s => s.MusicVolume = 100 },
        { "musicVolume", "4294967296", s => s.MusicVolume = 100 },
        { "holdGo", "1", s => s.HoldGo = false },
        { "vsync", "\"false\"", s => s.Vsync = true },
        { "reduceFlashing", "null", s => s.ReduceFlashing = false },
        { "reduceMotion", "{}", s => s.ReduceMotion = false },
        { "largerText", "[true]", s => s.LargerText = false },
        { "bindings", "\"W\"", s => s.Bindings.Reset() },
        { "bindings.Jump", """{"keys": ["J", null], "pad": null}""", _ => { } }, // no such action
        { "bindings.Boost", "5", s => Defaults(s, "Boost", 0, 1, 2) },
        { "bindings.Up.keys", "[\"Bogus\", \"I\"]", s => Defaults(s, "Up", 0) }, // no such key
        { "bindings.Up.keys", "[\"W\", \"I\", \"O\"]", s => Defaults(s, "Up", 0, 1) }, // three keys
        { "bindings.Up.keys", "\"W\"", s => Defaults(s, "Up", 0, 1) },
        { "bindings.Up.keys", "[\"W\", 7]", s => Defaults(s, "Up", 1) },
        { "bindings.Up.keys", "[\"PadA\", \"I\"]", s => Defaults(s, "Up", 0) }, // a gamepad input on a key's slot
        { "bindings.Shield.keys", "[\"Escape\", null]", s => Defaults(s, "Shield", 0) }, // the fixed way back
        { "bindings.Go.pad", "\"PadB\"", s => Defaults(s, "Go", 2) },
        { "bindings.Go.pad", "\"Space\"", s => Defaults(s, "Go", 2) },
        { "bindings.Down.keys", "[\"W\", null]", s => Defaults(s, "Down", 0) }, // Up has W in this group
        { "bindings.Down.keys", "[\"X\", \"X\"]", s => Defaults(s, "Down", 1) }, // one key twice
        { "bindings.FocusDown.pad", "\"PadLeftStickUp\"", s => Defaults(s, "FocusDown", 2) },
    };

    /// <summary>
    /// Puts the named slots back to what a new ActionBindings holds and leaves the others as
    /// chosen. For keys of "Bogus" and "I" on Up, slot 0 alone is reset and slot 1 keeps I; a list
    /// of three keys resets both 0 and 1.
    /// </summary>
    static void Defaults(PlayerSettings s, string id, params int[] slots)
    {
        var fresh = new ActionBindings();
        foreach (var slot in slots) s.Bindings.Set(Action(id), slot, fresh.Get(Action(id), slot));
    }

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_is_one_line_and_its_default_the_others_are_kept(string path, string value, Action<PlayerSettings> backToDefault)
    {
        // These settings serve twice: first as the text to spoil, then, once the one value is put
        // back, as the expected result.
        var chosen = Chosen();
        var json = JsonNode.Parse(SettingsJson.Text(chosen))!.AsObject();
        var names = path.Split('.');
        // Walks every name but the last. "bindings.Up.keys" ends at the Up object, where keys is
        // then replaced; a single name such as "vsync" stays at the root.
        var parent = names[..^1].Aggregate(json, (node, name) => node[name]!.AsObject());
        // Assigning through the indexer adds a name that is missing, as with Jump, and a parsed
        // "null" is stored as a JSON null.
        parent[names[^1]] = JsonNode.Parse(value);
        File.WriteAllText(File_, json.ToJsonString());

        var read = Read();

        backToDefault(chosen);
        AssertSame(chosen, read);
        // One spoiled value gives one line, even where it costs two or three slots their chosen
        // inputs.
        var line = Assert.Single(Said());
        Assert.StartsWith($"redline: {File_}: ", line);
        Assert.EndsWith("; it keeps its default", line);
    }

    [Fact]
    public void An_input_the_file_chose_leaves_the_default_that_had_it_empty_and_keys_not_known_here_are_passed_over()
    {
        // An older file, written before quick restart had R, gave R to the shield; a newer one may have more keys.
        File.WriteAllText(File_, """{"bindings": {"Shield": {"keys": ["R", null]}}, "colourTheme": "dusk"}""");

        var read = Read();

        Assert.Equal(("R", (string?)null), (read.Bindings.Get(Action("Shield"), 0), read.Bindings.Get(Action("Shield"), 1)));
        // R was wanted by Shield, from the file, and by Restart, from the defaults. The file's
        // choice wins and Restart is left without it, and since this is no mistake in the file,
        // nothing is reported.
        Assert.Null(read.Bindings.Get(Action("Restart"), 0));
        Assert.Empty(Said());
    }

    [Fact]
    public void The_keeper_writes_a_change_at_once_then_at_most_once_a_second_and_the_rest_as_the_game_ends()
    {
        var settings = Read();
        var keeper = new SettingsKeeper(settings, folder.Path, errors);
        keeper.Keep(10);
        Assert.False(File.Exists(File_));                  // nothing changed, nothing written

        settings.EffectsVolume = 55;
        // The first change is written at once, as no earlier write holds it back. That write
        // starts the second: 10.6 is only 0.5 s later and must wait, while 11.1 is a full second
        // later and writes.
        keeper.Keep(10.1);
        Assert.Equal(55, Read().EffectsVolume);
        settings.EffectsVolume = 60;
        keeper.Keep(10.6);
        Assert.Equal(55, Read().EffectsVolume);             // a slider moving: not every frame
        keeper.Keep(11.1);
        Assert.Equal(60, Read().EffectsVolume);
        settings.MusicVolume = 0;
        // Only 0.1 s after the last write, so this call is too early; KeepNow does not wait for
        // the second to pass.
        keeper.Keep(11.2);
        keeper.KeepNow();
        Assert.Equal((60, 0), (Read().EffectsVolume, Read().MusicVolume));
        Assert.Empty(Said());
    }

    [Fact]
    public void A_headless_run_neither_reads_nor_writes_the_file()
    {
        // Cut short on purpose: reading it would put its name among the errors, and writing would
        // replace the text, so either would be caught.
        File.WriteAllText(File_, "{\"effectsVolume\": 4");
        var output = new StringWriter();

        Assert.Equal(0, Redline.Desktop.Cli.Run(["--headless", "--seconds", "2", "--data-dir", folder.Path], output, errors));

        Assert.DoesNotContain(SettingsFile.FileName, errors.ToString());
        Assert.Equal("{\"effectsVolume\": 4", File.ReadAllText(File_));
    }

    [Fact]
    public void A_frame_without_a_change_costs_the_host_no_allocation()
    {
        var settings = Read();
        var keeper = new SettingsKeeper(settings, folder.Path, errors);
        var volumes = new SoundVolumes(settings, new SilentSoundDevice());
        settings.EffectsVolume = 5;
        // The pending change is written and the volumes applied before counting starts, so the
        // loop measures frames with nothing left to do.
        keeper.Keep(0);
        volumes.Apply();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The times run from 1/60 s to just under 10 s, well past the one-second limit, so it is
        // the lack of a change that keeps the keeper idle, not the limit.
        for (var frame = 1; frame < 600; frame++)
        {
            keeper.Keep(frame / 60.0);
            volumes.Apply();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_change_the_file_does_not_hold_leaves_a_damaged_file_for_the_player_to_see()
    {
        File.WriteAllText(File_, "{\"effectsVolume\": 4");
        var settings = Read();
        var keeper = new SettingsKeeper(settings, folder.Path, errors);

        // The window's full screen lives in window.json.
        settings.FullScreen = true;
        // Even the call that ignores the time limit must not write here, since the defaults would
        // then replace the damaged text.
        keeper.KeepNow();

        Assert.Equal("{\"effectsVolume\": 4", File.ReadAllText(File_));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_is_told_once_and_is_tried_again()
    {
        var settings = Read();
        var keeper = new SettingsKeeper(settings, folder.Path, errors);
        settings.MusicVolume = 50;
        // Puts a good file in place first, so that there is an old one for the failing writes to
        // leave intact.
        keeper.KeepNow();
        var old = File.ReadAllText(File_);
        // Every write fails: a folder stands where this process makes its temporary file.
        var blocker = folder[$"{SettingsFile.FileName}.{Environment.ProcessId}.tmp"];
        // A file cannot be created where a folder of the same name stands, so the write fails
        // before it reaches the settings file.
        Directory.CreateDirectory(blocker);

        settings.MusicVolume = 20;
        keeper.Keep(100);
        settings.MusicVolume = 25;
        // Two seconds after the last attempt, so the once-a-second limit does not hold this one
        // back.
        keeper.Keep(102);
        keeper.KeepNow();

        Assert.Equal(old, File.ReadAllText(File_));
        // Repeated failures add no second line, so a folder that stays unwritable does not flood
        // the error output.
        var line = Assert.Single(Said());
        Assert.StartsWith($"redline: cannot keep the settings in {File_}: ", line);
        Directory.Delete(blocker);
        // Nothing has changed since the failures, yet 25 reaches the file: a failed write leaves
        // the change pending.
        keeper.KeepNow();
        Assert.Equal(25, Read().MusicVolume);
    }
}
