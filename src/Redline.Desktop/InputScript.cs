using System.Globalization;
using Redline.Platform;

namespace Redline.Desktop;

/// Presses of controls by name at given times since program start, read from lines "SECONDS CONTROL",
/// and holds of the on-screen joystick, "SECONDS Joystick V", which keep its vertical axis at V from then on.
/// '#' starts a comment anywhere on a line; blank lines are skipped.
internal sealed class InputScript
{
    public const string Joystick = "Joystick";

    readonly Entry[] entries;
    int next;
    float? heldVertical;

    InputScript(Entry[] entries) => this.entries = entries;

    public static InputScript Empty => new([]);

    /// The game time of the frame in which the script last pressed a control; never, until it has.
    public double LastPress { get; private set; } = double.NegativeInfinity;

    /// The script, or an error naming the line that could not be read.
    public static (InputScript? Script, string? Error) Parse(string name, IEnumerable<string> lines)
    {
        var list = new List<Entry>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var hash = raw.IndexOf('#');
            var line = (hash < 0 ? raw : raw[..hash]).Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var bad = (null as InputScript, $"{name}:{number}: expected 'SECONDS CONTROL' or 'SECONDS Joystick V', got '{line}'");
            if (parts.Length is < 2 or > 3 || !TryNumber(parts[0], out var seconds) || seconds < 0) return bad;
            if (parts.Length == 2)
            {
                if (parts[1] == Joystick) return bad;
                list.Add(new Entry(seconds, parts[1], null));
                continue;
            }
            if (parts[1] != Joystick || !TryNumber(parts[2], out var axis) || axis < -1 || axis > 1) return bad;
            list.Add(new Entry(seconds, Joystick, (float)axis));
        }
        // Presses keep their file order when they share a time.
        return (new InputScript([.. list.OrderBy(p => p.Seconds)]), null);
    }

    static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// Hands the game the presses due by its time and holds the joystick where the script last put it.
    public void Due(Game game)
    {
        var seconds = game.Seconds;
        // A press at 1.5 s lands in the frame that starts at 1.5 s, whatever the rounding of frame times.
        while (next < entries.Length && entries[next].Seconds <= seconds + 1e-9)
        {
            var e = entries[next++];
            if (e.Vertical is { } v) heldVertical = v;
            else
            {
                game.QueuePress(e.Control);
                LastPress = seconds;
            }
        }
        if (heldVertical is { } held) HoldJoystick(game.Scene, held);
    }

    /// Whether a line still to come presses a control of this scene: the script has more to say there.
    public bool StillPresses(Scene scene)
    {
        for (var i = next; i < entries.Length; i++)
            if (entries[i].Vertical is null && scene.Controls.ContainsKey(entries[i].Control)) return true;
        return false;
    }

    /// Puts every shown on-screen joystick of the scene at this vertical tilt.
    public static void HoldJoystick(Scene scene, float vertical)
    {
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].Find<VirtualJoystick>() is { } stick && objects[i].Active) stick.Move(vertical, 0f);
    }

    readonly record struct Entry(double Seconds, string Control, float? Vertical);
}
