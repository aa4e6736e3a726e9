namespace Redline.Art.Sounds;

/// One note of a written line, in sixteenth steps from the start of its bar.
internal readonly record struct Note(int Step, int Steps, int Midi);

/// Lines of music written one token per sixteenth: a note name starts a note ("A4", "C#5"), "_" holds it,
/// "." is a rest. Easier to read and change than a table of numbers.
internal static class Score
{
    public static List<Note> Parse(string line)
    {
        var notes = new List<Note>();
        var tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "_" or ".") continue;
            var steps = 1;
            while (i + steps < tokens.Length && tokens[i + steps] == "_") steps++;
            notes.Add(new Note(i, steps, Midi(tokens[i])));
        }
        return notes;
    }

    public static int Midi(string name)
    {
        var pitch = "C D EF G A B".IndexOf(name[0]);
        var sharp = name[1] == '#' ? 1 : 0;
        var octave = name[1 + sharp] - '0';
        return (octave + 1) * 12 + pitch + sharp;
    }

    public static float Hz(int midi) => 440 * MathF.Pow(2, (midi - 69) / 12f);
}
