using Raylib_cs;
using Redline.Desktop.Settings;
using Redline.Desktop.Window;
using Redline.Platform;

namespace Redline.Tests.Desktop;

/// The host's names of keys and gamepad inputs: every desktop key has one, each names one input only, and
/// every input the game binds by default is one the host can read.
public sealed class InputCodesTests
{
    /// Keys of phones and remotes, which no desktop keyboard sends.
    static readonly KeyboardKey[] NotOnDesktops = [KeyboardKey.Null, KeyboardKey.Back, KeyboardKey.Menu, KeyboardKey.VolumeUp, KeyboardKey.VolumeDown];

    [Fact]
    public void Every_desktop_key_has_a_name_of_its_own_that_leads_back_to_it()
    {
        var names = new HashSet<string>();
        foreach (var key in Enum.GetValues<KeyboardKey>())
        {
            if (NotOnDesktops.Contains(key)) continue;
            var name = InputCodes.NameOf(key);
            Assert.True(name is not null, $"{key} has no name");
            Assert.True(names.Add(name), $"{name} names two keys");
            Assert.Equal(key, InputCodes.KeyOf(name));
            Assert.False(InputNames.IsPad(name), $"{name} reads as a gamepad input");
        }
    }

    [Fact]
    public void Every_gamepad_button_and_stick_direction_has_one_pad_name()
    {
        var buttons = InputCodes.Pad.Where(p => !p.IsStick).Select(p => p.Button).ToArray();
        Assert.Equal(Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).Order(), buttons.Order());
        Assert.Equal(8, InputCodes.Pad.Count(p => p.IsStick));
        Assert.Equal(InputCodes.Pad.Length, InputCodes.Pad.Select(p => p.Name).Distinct().Count());
        Assert.All(InputCodes.Pad, p => Assert.True(InputNames.IsPad(p.Name), p.Name));
    }

    [Fact]
    public void Every_input_the_game_binds_by_default_is_one_the_host_reads()
    {
        foreach (var action in GameActions.All)
        {
            foreach (var key in action.DefaultKeys.Append(action.FixedKey).OfType<string>())
                Assert.True(InputCodes.IsKnown(key, pad: false), $"{action.Id}: {key}");
            foreach (var pad in new[] { action.DefaultPad, action.FixedPad }.OfType<string>())
                Assert.True(InputCodes.IsKnown(pad, pad: true), $"{action.Id}: {pad}");
        }
    }

    /// The settings file accepts exactly the inputs the window can read: a name it kept that the window could
    /// not hear would leave its action deaf, and one it refused could never be chosen.
    [Fact]
    public void The_settings_file_binds_exactly_the_inputs_the_window_reads()
    {
        // A fixed input (Escape, the pad's B) stays on its own action: the file binds it nowhere else.
        foreach (var name in KeyNamesOfEveryCase())
            Assert.True((InputCodes.IsKnown(name, pad: false) && !ActionBindings.IsFixed(name, pad: false)) == BindsAsKey(name), $"the settings file is wrong about the key \"{name}\"");
        foreach (var pad in InputCodes.Pad)
            Assert.True(ActionBindings.IsFixed(pad.Name, pad: true) != BindsAsPad(pad.Name), $"the settings file is wrong about {pad.Name}");
    }

    static bool BindsAsKey(string name) => Binds("""{"bindings": {"Shield": {"keys": [""" + Json(name) + """, null]}}}""", s => s.Bindings.Get(GameActions.IndexOf("Shield"), 0) == name);

    static bool BindsAsPad(string name) => Binds("""{"bindings": {"Shield": {"pad": """ + Json(name) + "}}}", s => s.Bindings.Pad(GameActions.IndexOf("Shield")) == name);

    static string Json(string name) => System.Text.Json.JsonSerializer.Serialize(name);

    static bool Binds(string json, Func<PlayerSettings, bool> bound)
    {
        var settings = new PlayerSettings();
        SettingsJson.Read(System.Text.Encoding.UTF8.GetBytes(json), settings, _ => { });
        return bound(settings);
    }

    /// Names a file might hold: every key's, the enum's own spellings, and a few that are none.
    static IEnumerable<string> KeyNamesOfEveryCase() =>
        Enum.GetNames<KeyboardKey>().Concat(Enum.GetValues<KeyboardKey>().Select(InputCodes.NameOf).OfType<string>()).Concat(["w", "Shift", "PadA", ""]);
}
