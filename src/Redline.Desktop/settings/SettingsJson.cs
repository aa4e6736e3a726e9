using System.Buffers;
using System.Text.Json;
using Redline.Desktop.Window;
using Redline.Platform;

namespace Redline.Desktop.Settings;

/// The settings file's text: a JSON object with one key per value, and "bindings" holding each action's keys
/// and gamepad input:
/// {"effectsVolume": 40, "musicVolume": 100, "holdGo": false, "vsync": true, "reduceFlashing": false,
///  "reduceMotion": false, "largerText": false, "bindings": {"Up": {"keys": ["W", null], "pad": "PadDpadUp"}, ...}}.
/// Reading takes each value on its own: a bad one is told and left at its default, the others are kept, and
/// keys this version does not know are passed over (a newer version may have written them).
internal static class SettingsJson
{
    const string EffectsVolume = "effectsVolume", MusicVolume = "musicVolume", HoldGo = "holdGo", Vsync = "vsync",
        ReduceFlashing = "reduceFlashing", ReduceMotion = "reduceMotion", LargerText = "largerText",
        Bindings = "bindings", Keys = "keys", Pad = "pad";

    /// Reads the text into the settings, which hold the defaults; each bad value is told to
    /// <paramref name="bad"/> in a few words. False when the text is no JSON object at all.
    public static bool Read(ReadOnlyMemory<byte> json, PlayerSettings settings, Action<string> bad)
    {
        JsonDocument document;
        try
        {
            // The whole text, not its first value alone: a file with more after its object is not this file.
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            if (Volume(root, EffectsVolume, bad) is { } effects) settings.EffectsVolume = effects;
            if (Volume(root, MusicVolume, bad) is { } music) settings.MusicVolume = music;
            if (Switch(root, HoldGo, bad) is { } holdGo) settings.HoldGo = holdGo;
            if (Switch(root, Vsync, bad) is { } vsync) settings.Vsync = vsync;
            if (Switch(root, ReduceFlashing, bad) is { } flashing) settings.ReduceFlashing = flashing;
            if (Switch(root, ReduceMotion, bad) is { } motion) settings.ReduceMotion = motion;
            if (Switch(root, LargerText, bad) is { } larger) settings.LargerText = larger;
            if (root.TryGetProperty(Bindings, out var bindings)) ReadBindings(bindings, settings.Bindings, bad);
            return true;
        }
    }

    /// The settings as the file keeps them, every value and every action's slots.
    public static byte[] Text(PlayerSettings settings)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber(EffectsVolume, settings.EffectsVolume);
            json.WriteNumber(MusicVolume, settings.MusicVolume);
            json.WriteBoolean(HoldGo, settings.HoldGo);
            json.WriteBoolean(Vsync, settings.Vsync);
            json.WriteBoolean(ReduceFlashing, settings.ReduceFlashing);
            json.WriteBoolean(ReduceMotion, settings.ReduceMotion);
            json.WriteBoolean(LargerText, settings.LargerText);
            json.WriteStartObject(Bindings);
            for (var a = 0; a < GameActions.All.Length; a++)
            {
                json.WriteStartObject(GameActions.All[a].Id);
                json.WriteStartArray(Keys);
                for (var s = 0; s < ActionBindings.KeySlots; s++) WriteName(json, settings.Bindings.Get(a, s));
                json.WriteEndArray();
                json.WritePropertyName(Pad);
                WriteName(json, settings.Bindings.Pad(a));
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    static void WriteName(Utf8JsonWriter json, string? name)
    {
        if (name is null) json.WriteNullValue();
        else json.WriteStringValue(name);
    }

    static int? Volume(JsonElement root, string name, Action<string> bad)
    {
        if (!root.TryGetProperty(name, out var e)) return null;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) && v is >= 0 and <= PlayerSettings.FullVolume && v % PlayerSettings.VolumeStep == 0) return v;
        bad($"\"{name}\" is {e.GetRawText()}, not a volume from 0 to {PlayerSettings.FullVolume} in steps of {PlayerSettings.VolumeStep}");
        return null;
    }

    static bool? Switch(JsonElement root, string name, Action<string> bad)
    {
        if (!root.TryGetProperty(name, out var e)) return null;
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) return e.GetBoolean();
        bad($"\"{name}\" is {e.GetRawText()}, not true or false");
        return null;
    }

    /// Each slot the file names well replaces its default. An input the file puts on two actions of one group
    /// stays on the first only; one it puts where a default had it leaves that default empty, since the
    /// player chose it (an older file knows nothing of an action added since, whose default may clash).
    static void ReadBindings(JsonElement bindings, ActionBindings into, Action<string> bad)
    {
        if (bindings.ValueKind != JsonValueKind.Object)
        {
            bad($"\"{Bindings}\" is {bindings.GetRawText()}, not an object of actions");
            return;
        }
        var all = GameActions.All;
        var chosen = new (bool Given, string? Input)[all.Length * ActionBindings.Slots];
        foreach (var entry in bindings.EnumerateObject())
        {
            var action = GameActions.IndexOf(entry.Name);
            if (action < 0)
            {
                bad($"\"{Bindings}\" names \"{entry.Name}\", which is no action");
                continue;
            }
            if (entry.Value.ValueKind != JsonValueKind.Object)
            {
                bad($"the binding of \"{entry.Name}\" is {entry.Value.GetRawText()}, not an object with \"{Keys}\" and \"{Pad}\"");
                continue;
            }
            if (entry.Value.TryGetProperty(Keys, out var keys)) ReadKeys(entry.Name, keys, chosen.AsSpan(action * ActionBindings.Slots, ActionBindings.KeySlots), bad);
            if (entry.Value.TryGetProperty(Pad, out var pad) && Input(entry.Name, pad, true, bad, out var input))
                chosen[action * ActionBindings.Slots + ActionBindings.PadSlot] = (true, input);
        }
        DropSecondHolders(chosen, bad);
        for (var i = 0; i < chosen.Length; i++)
            if (chosen[i].Given) into.Set(i / ActionBindings.Slots, i % ActionBindings.Slots, null);
        for (var i = 0; i < chosen.Length; i++)
            if (chosen[i] is (true, { } input)) into.Set(i / ActionBindings.Slots, i % ActionBindings.Slots, input);
    }

    /// Up to two keys, null for an empty slot; slots the list does not reach are empty.
    static void ReadKeys(string action, JsonElement keys, Span<(bool Given, string? Input)> slots, Action<string> bad)
    {
        if (keys.ValueKind != JsonValueKind.Array || keys.GetArrayLength() > ActionBindings.KeySlots)
        {
            bad($"the keys of \"{action}\" are {keys.GetRawText()}, not a list of up to {ActionBindings.KeySlots} keys");
            return;
        }
        for (var s = 0; s < ActionBindings.KeySlots; s++)
        {
            if (s >= keys.GetArrayLength()) slots[s] = (true, null);
            else if (Input(action, keys[s], false, bad, out var input)) slots[s] = (true, input);
        }
    }

    /// A name the host hears, of the slot's kind and not one that stays on its own action; or null, for none.
    static bool Input(string action, JsonElement e, bool pad, Action<string> bad, out string? input)
    {
        input = null;
        if (e.ValueKind == JsonValueKind.Null) return true;
        var kind = pad ? "gamepad input" : "key";
        if (e.ValueKind != JsonValueKind.String)
        {
            bad($"the {kind} of \"{action}\" is {e.GetRawText()}, not a name");
            return false;
        }
        var name = e.GetString()!;
        if (!InputCodes.IsKnown(name, pad))
        {
            bad($"the {kind} of \"{action}\" is \"{name}\", which is no {kind} the game knows");
            return false;
        }
        if (ActionBindings.IsFixed(name, pad))
        {
            bad($"the {kind} of \"{action}\" is \"{name}\", which always stays where it is and is not bound");
            return false;
        }
        input = name;
        return true;
    }

    /// The second action of a group the file gives an input the first has already is told, and keeps its default.
    static void DropSecondHolders((bool Given, string? Input)[] chosen, Action<string> bad)
    {
        var all = GameActions.All;
        for (var i = 0; i < chosen.Length; i++)
        {
            if (chosen[i] is not (true, { } input)) continue;
            var padSlot = i % ActionBindings.Slots == ActionBindings.PadSlot;
            for (var j = 0; j < i; j++)
            {
                if (chosen[j] is not (true, { } earlier) || earlier != input) continue;
                if ((j % ActionBindings.Slots == ActionBindings.PadSlot) != padSlot) continue;
                var first = all[j / ActionBindings.Slots];
                var second = all[i / ActionBindings.Slots];
                if (first.Group != second.Group) continue;
                bad(first == second
                    ? $"\"{input}\" is given twice to \"{first.Id}\"; its second slot keeps its default"
                    : $"\"{input}\" is bound to both \"{first.Id}\" and \"{second.Id}\"; \"{second.Id}\" keeps its default there");
                chosen[i] = default;
                break;
            }
        }
    }
}
