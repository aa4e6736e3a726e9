namespace StartupBench;

/// One "scene_frames" line of the game: the frames counted for a scene, timed at the swap from the frame that
/// built it, how many of them took over 20 ms, the longest, and the longest of its loading (the frame that
/// built it and its first second). LoadMaxMs is null from a build that timed no loads.
public sealed record SceneFrames(string Scene, int Drawn, int Over20Ms, double MaxMs, double? LoadMaxMs = null)
{
    /// The lines in OUTPUT, in the order printed; an empty list from a build of the game that prints none.
    public static List<SceneFrames> In(string output)
    {
        var scenes = new List<SceneFrames>();
        foreach (var pairs in StatsLine.All(output, "scene_frames"))
            if (pairs.TryGetValue("scene", out var scene)
                && StatsLine.Number(pairs, "drawn") is { } drawn
                && StatsLine.Number(pairs, "over_20ms") is { } over
                && StatsLine.Number(pairs, "max_ms") is { } max)
                scenes.Add(new SceneFrames(scene, (int)drawn, (int)over, max, StatsLine.Number(pairs, "load_max_ms")));
        return scenes;
    }
}
