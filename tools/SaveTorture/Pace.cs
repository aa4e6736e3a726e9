using System.Diagnostics;
using System.Globalization;

namespace SaveTorture;

/// How fast a headless run plays on this machine: real milliseconds per second of play. Headless runs step as
/// fast as they can, a few hundred to a few thousand times real time depending on the machine and the build, so
/// the cases size their runs and aim their kills by it rather than by fixed times.
public static class Pace
{
    public static double Measure(Settings settings)
    {
        var best = double.MaxValue;
        var input = settings.File("pace.txt", Seeds.Level24);
        // The quickest of three: the first may pay for a cold disk cache.
        for (var i = 0; i < 3; i++)
        {
            var folder = settings.Folder("pace");
            SaveFile.Write(folder, Seeds.NearTheTop());
            using var run = GameProcess.Run(settings.Game, 30_000, "--headless", "--autopilot", "--seconds", "40", "--input", input, "--data-dir", folder);
            if (run.Arrival("scene 2 ") is not { } raceAt || run.Arrival("scene 4 ") is not { } wonAt) continue;
            var played = At(run, "scene 4 ") - At(run, "scene 2 ");
            best = Math.Min(best, Stopwatch.GetElapsedTime(raceAt, wonAt).TotalMilliseconds / played);
        }
        // A run that never won says nothing: take a slow pace, so runs are long rather than short.
        return best == double.MaxValue ? 2.5 : Math.Max(best, 0.05);
    }

    /// The seconds of play a "scene N NAME at S" line tells.
    static double At(GameProcess run, string prefix)
    {
        var line = run.Lines.First(l => l.StartsWith(prefix, StringComparison.Ordinal));
        return double.Parse(line[(line.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
    }

    /// The longest --seconds the game takes: a day of play.
    const double MostSeconds = 24 * 60 * 60;

    /// The --seconds of a headless run that lasts about this long in real time once it plays, or as long as
    /// the game allows on a machine so fast that a day of play is quicker.
    public static string SecondsFor(Settings settings, double milliseconds) =>
        Math.Min(Math.Ceiling(milliseconds / settings.MillisecondsPerSecondOfPlay + 40), MostSeconds).ToString(CultureInfo.InvariantCulture);
}
