/*
 * Turns the program's arguments into one immutable record of settings, or into a message saying
 * why they cannot be used. Parse walks the arguments from left to right and replaces the record
 * with a changed copy for each flag; ParseSize and ParseSeconds turn text into checked numbers.
 * Trouble with a single flag or value travels as a FormatException, which Parse catches and hands
 * back as text. Flags that clash or need one another are judged only after the whole line is read,
 * so their order does not matter to those checks.
 */
using System.Globalization;

namespace Redline.Desktop;

/// What the command line asked for.
internal sealed record Options
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null means not asked for, which the checks in Parse tell apart from 0, a length that is
    /// accepted.
    /// </summary>
    public double? Seconds { get; init; }
    public string? InputFile { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDir { get; init; }
    /// <summary>
    /// Null means no seed was given; 0 and negative numbers are seeds like any other.
    /// </summary>
    public int? Seed { get; init; }
    public bool Stats { get; init; }
    public bool Autopilot { get; init; }
    public bool Offline { get; init; }
    public string? BalanceFile { get; init; }
    public string? ReplayFile { get; init; }
    public string? RecordFile { get; init; }

    /// The window's size in pixels when it opens: the reference 1280 x 720 unless asked.
    public (int Width, int Height) WindowSize { get; init; } = (1280, 720);

    /// Whether the command line named the size, which then wins over the size the window had last time.
    public bool WindowSizeGiven { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>
    /// The day's limit and the default window size are written out here by hand: a change to
    /// MostSeconds or to WindowSize's default has to be made in this text too.
    /// </summary>
    public const string Usage =
        """
        usage: redline [options]

          (no options)        play in a window
          --headless          run without a window, as fast as the machine allows
          --seconds S         run S seconds of game time, then stop (needed with --headless and --screenshot);
                              at most 86400, a day of play
          --screenshot FILE   in the window, write the frame at the end of --seconds S to FILE (a .png) and exit
          --input FILE        press controls by name: lines "SECONDS CONTROL", time since program start
          --data-dir DIR      keep the save (prefs.json) in DIR instead of the player's data folder; a game whose
                              last changes could not be saved ends with exit code 4
          --seed N            fix the random source, so that a run can be repeated
          --autopilot         let the game race by itself, as a good player would (the demo mode)
          --replay FILE       play a kept race back (in the window, or with --headless as fast as it can) and
                              say whether it ran as recorded, frame for frame
          --record FILE       keep the next race's replay in FILE too (every race is kept in replays/)
          --offline           play as if the machine had no network, whatever it has
          --window-size WxH   open the window at W x H pixels (else at the size it had last time, or 1280x720)
          --balance FILE      race every level of both ladders on every bike under the autopilot, on five
                              seeds, and write the table of outcomes to FILE (markdown)
          --stats             end with a line of frames, the frame loop's and the whole process's wall
                              milliseconds, and bytes allocated in frames
          --version           print the game's version
          --help              show this text

        Headless runs print "scene INDEX NAME at SECONDS" at each scene start, "not pressed NAME at SECONDS: why"
        for a control that could not be pressed, and a last line "state" with every class-level value.
        """;

    /// The options, or an error message for a flag it does not know or a value it cannot read.
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument and moves i onto it, so that the loop does not read it again
            // as a flag. With "--seed 7 --stats", i goes from 0 to 1 here and the loop carries on
            // at 2. The argument is taken whatever it looks like, which lets "--seed -5" through.
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{arg} needs a value");
                // An empty value is most often a variable that was never set: never read as "the default".
                if (args[i + 1].Length == 0) throw new FormatException($"{arg} needs a value, not an empty one");
                return args[++i];
            }
            // The first argument that fails ends the parse, so a --help after it is not reached.
            try
            {
                // Each arm copies the record with its own change, so a flag given twice keeps its
                // last value. Names match by exact case. The seed's number style allows a sign but
                // no spaces or separators, and a number beyond the range of int is refused.
                o = arg switch
                {
                    "--headless" => o with { Headless = true },
                    "--stats" => o with { Stats = true },
                    "--autopilot" => o with { Autopilot = true },
                    "--offline" => o with { Offline = true },
                    "--balance" => o with { BalanceFile = Value() },
                    "--help" or "-h" => o with { Help = true },
                    "--version" => o with { Version = true },
                    "--seconds" => o with { Seconds = ParseSeconds(Value()) },
                    "--input" => o with { InputFile = Value() },
                    "--replay" => o with { ReplayFile = Value() },
                    "--record" => o with { RecordFile = Value() },
                    "--screenshot" => o with { Screenshot = Value() },
                    "--data-dir" => o with { DataDir = Value() },
                    "--window-size" => o with { WindowSize = ParseSize(Value()), WindowSizeGiven = true },
                    "--seed" => o with { Seed = int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : throw new FormatException("--seed takes a whole number") },
                    _ => throw new FormatException($"unknown option '{arg}'"),
                };
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        // Asking for help or the version skips the checks below: "--headless --help" is accepted
        // without --seconds.
        if (o.Help || o.Version) return (o, null);
        if (o.ReplayFile is not null && (o.InputFile is not null || o.Autopilot || o.RecordFile is not null || o.Screenshot is not null))
            return (null, "--replay plays its own presses: leave out --input, --autopilot, --record and --screenshot");
        if (o.RecordFile is not null && o.Headless) return (null, "--record keeps a race played in the window; leave out --headless");
        // A replay may run headless without a length; any other headless run must name one.
        if (o.Headless && o.Seconds is null && o.ReplayFile is null) return (null, "--headless needs --seconds S");
        if (o.Screenshot is { } shot)
        {
            if (o.Headless) return (null, "--screenshot needs the window; leave out --headless");
            if (o.Seconds is null) return (null, "--screenshot needs --seconds S");
            if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return (null, "--screenshot writes a PNG: give a file name ending in .png");
        }
        // No file has been opened or looked for: a path that cannot be read or written still
        // passes here.
        return (o, null);
    }

    /// At least the smallest window the game allows; the upper bound only keeps a typo from asking for gigapixels.
    static (int, int) ParseSize(string text)
    {
        // "800x600" gives two parts; "800x600x2" gives three and is refused. NumberStyles.None
        // lets only digits through, so an empty part, a sign or a space fails as well.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWidth and <= 16384 && h is >= MinHeight and <= 16384)
            return (w, h);
        throw new FormatException($"--window-size takes WIDTHxHEIGHT in pixels, at least {MinWidth}x{MinHeight}, not '{text}'");
    }

    /// <summary>
    /// Both are allowed sizes themselves: 640x360 passes and 639x360 does not. They are half the
    /// default 1280 x 720 each way.
    /// </summary>
    public const int MinWidth = 640, MinHeight = 360;

    /// The longest run asked for: a day of play is far more than any test or demo needs, and a run of it ends
    /// within minutes even headless, where a typo of many more digits would never end.
    public const double MostSeconds = 24 * 60 * 60;

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine and refuses "1,5"; an exponent is
    /// allowed, so "1e3" is 1000. NaN and infinity can parse as numbers, which is why finiteness is
    /// checked too. Both ends, 0 and 86400, are accepted.
    /// </summary>
    static double ParseSeconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s >= 0 && s <= MostSeconds
            ? s
            : throw new FormatException($"--seconds takes a number of seconds from 0 to {MostSeconds} (a day), not '{text}'");
}
