namespace Redline.Menu;

/// What each of the 13 bikes is to a player choosing one: its name, how fast it goes and how far up a
/// ladder it takes them. A car races at the speed of the bike chosen last, so the same tells a car's speed.
public static class BikeModels
{
    /// Named after their looks: the sage moped, the amber dirt bike, the green café racer and so on up to
    /// the red hyperbike.
    static readonly string[] Names =
    [
        "SPROUT", "MUDLARK", "TON-UP", "WASP", "SLIDER", "OUTLAW", "NOMAD",
        "SCARLET", "RIPTIDE", "BLUE COMET", "VOLT", "SHADOW", "INFERNO",
    ];

    /// The highest level each bike wins, as the balance table (`./redline --balance`) finds it under the
    /// autopilot; every level below it is won too. Kept here rather than raced at start-up: the table takes
    /// seconds, and a test races its edges to keep this in step with the game.
    static readonly int[] TopLevels = [4, 4, 4, 6, 6, 8, 9, 11, 15, 19, 20, 24, 24];

    /// The lines the garage shows, made once so that showing them costs nothing per frame.
    static readonly string[] Headings = [.. Enumerable.Range(1, 13).Select(n => $"BIKE {n}")];
    static readonly string[] Wins = [.. TopLevels.Select(top => $"WINS LEVELS 1–{top}")];

    public const int Count = 13;

    /// The speed bar's length in segments.
    public const int Grades = 6;

    /// A bike number outside 1 to 13 is taken as bike 1, as the garage's pictures take it.
    static int Index(int bike) => bike is >= 1 and <= Count ? bike - 1 : 0;

    public static string Name(int bike) => Names[Index(bike)];

    public static string Heading(int bike) => Headings[Index(bike)];

    public static int TopLevel(int bike) => TopLevels[Index(bike)];

    public static string WinsLine(int bike) => Wins[Index(bike)];

    /// The speed grade of the speedometer in the race: the first three bikes share the slowest, then each
    /// pair shares one, up to the fastest pair 12 and 13.
    public static int Grade(int bike) => Index(bike) switch
    {
        < 3 => 1,
        var i => (i - 1) / 2 + 1,
    };
}
