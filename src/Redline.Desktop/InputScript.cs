using System.Globalization;
using Redline.Desktop.Save;
using Redline.Engine;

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

    /// More than any script of presses needs, and little enough to hold in memory at once.
    public const int MaxBytes = 16 << 20;

    /// The longest piece of a bad line quoted back: a line of a binary file can be megabytes long.
    public const int QuotedChars = 60;

    /// The script in the file, or an error. Only a regular file is opened (a FIFO would wait for a writer
    /// forever, a device may never end), and no more than MaxBytes of it are read.
    public static (InputScript? Script, string? Error) Load(string file)
    {
        var kind = FileKinds.Of(file);
        if (kind == FileKind.Missing) return (null, $"--input {file}: no such file");
        if (kind != FileKind.Regular) return (null, $"--input {file} is {FileKinds.Describe(kind)}, not a file of presses");
        byte[] bytes;
        int length;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            if (stream.Length > MaxBytes) return (null, TooLarge(file));
            // The length said is only a hint: a file may grow while it is read, and some say 0 and hold more.
            bytes = new byte[Math.Min(stream.Length, MaxBytes) + 1];
            length = 0;
            int read;
            while ((read = stream.Read(bytes, length, bytes.Length - length)) > 0)
            {
                length += read;
                if (length > MaxBytes) return (null, TooLarge(file));
                if (length == bytes.Length) Array.Resize(ref bytes, (int)Math.Min(2L * bytes.Length, MaxBytes + 1L));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"cannot read {file}: {e.Message}");
        }
        return Parse(file, Lines(new StreamReader(new MemoryStream(bytes, 0, length))));
    }

    static string TooLarge(string file) => $"--input {file} is larger than {MaxBytes >> 20} MiB, more than a file of presses can be";

    static IEnumerable<string> Lines(StreamReader reader)
    {
        using (reader)
            while (reader.ReadLine() is { } line)
                yield return line;
    }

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
            // A fourth part is already too many: the rest of a long line stays in one piece.
            var parts = line.Split((char[]?)null, 4, StringSplitOptions.RemoveEmptyEntries);
            (InputScript?, string) Bad() => (null, $"{name}:{number}: expected 'SECONDS CONTROL' or 'SECONDS Joystick V', got '{Quote(line)}'");
            if (parts.Length is < 2 or > 3 || !TryNumber(parts[0], out var seconds) || seconds < 0) return Bad();
            if (parts.Length == 2)
            {
                if (parts[1] == Joystick || !Plausible(parts[1])) return Bad();
                list.Add(new Entry(seconds, parts[1], null));
                continue;
            }
            if (parts[1] != Joystick || !TryNumber(parts[2], out var axis) || axis < -1 || axis > 1) return Bad();
            list.Add(new Entry(seconds, Joystick, (float)axis));
        }
        // Presses keep their file order when they share a time.
        return (new InputScript([.. list.OrderBy(p => p.Seconds)]), null);
    }

    /// No control is named at such length or with such characters, and the name is told back in the run's
    /// lines: a line of a binary file must not put megabytes or terminal commands there.
    static bool Plausible(string control) => control.Length <= LongestControlName && !control.Any(char.IsControl);

    const int LongestControlName = 100;

    /// The start of a bad line, with what a terminal would act on (escapes, bells) shown as '?'.
    static string Quote(string line)
    {
        var shown = line;
        if (line.Length > QuotedChars)
        {
            // Never half of a character that takes two.
            var cut = char.IsHighSurrogate(line[QuotedChars - 1]) ? QuotedChars - 1 : QuotedChars;
            shown = string.Concat(line.AsSpan(0, cut), "…");
        }
        return string.Create(shown.Length, shown, static (to, from) =>
        {
            for (var i = 0; i < from.Length; i++) to[i] = char.IsControl(from[i]) ? '?' : from[i];
        });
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
